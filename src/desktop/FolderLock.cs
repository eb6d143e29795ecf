namespace Wendrel.Desktop;

/// <summary>What keeps a game from playing on a data folder.</summary>
internal enum FolderFault
{
    /// <summary>Another game holds it.</summary>
    InUse,

    /// <summary>A file lies where the folder, or a folder above it, should be.</summary>
    IsAFile,
    CannotBeMade,

    /// <summary>No new file can be made in it, so no save can be.</summary>
    CannotBeWritten,

    /// <summary>Its lock file cannot be opened for another reason than a running game.</summary>
    LockCannotBeOpened,
}

/// <summary>
/// Holds the data folder for one running game, so that a second game never plays on the same saved game and saves
/// over what the first one earned. The hold is the system's lock on a file in the folder, which ends with the process
/// however it ends: a game that crashed or was killed never keeps the next one out, and the file is never deleted. The
/// game saves only into the folder held, in which the lock was taken, and not into another that is given its name.
/// </summary>
internal sealed class FolderLock(HeldFolder folder, FileStream held) : IDisposable
{
    public const string FileName = "running.lock";

    /// <summary>The folder in which the lock is held.</summary>
    public HeldFolder Folder => folder;

    /// <summary>
    /// Takes the folder, making it when it is missing, once it is sure that the game can save in it. Null, and what is
    /// wrong, when the game cannot play on it: then nothing in it has changed.
    /// </summary>
    public static FolderLock? TryTake(string folder, out FolderFault fault)
    {
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or ArgumentException)
        {
            fault = IsUnderAFile(folder) ? FolderFault.IsAFile : FolderFault.CannotBeMade;
            return null;
        }
        HeldFolder opened;
        try
        {
            opened = HeldFolder.Open(folder);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            fault = IsUnderAFile(folder) ? FolderFault.IsAFile : FolderFault.CannotBeMade;
            return null;
        }
        try
        {
            var taken = opened.OpenLocked(FileName);
            if (CanMakeFilesIn(opened))
            {
                fault = default;
                return new(opened, taken);
            }
            taken.Dispose();
            fault = FolderFault.CannotBeWritten;
        }
        catch (IOException failure) when (IsHeldElsewhere(failure))
        {
            fault = FolderFault.InUse;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            fault = CanMakeFilesIn(opened) ? FolderFault.LockCannotBeOpened : FolderFault.CannotBeWritten;
        }
        opened.Dispose();
        return null;
    }

    public void Dispose()
    {
        held.Dispose();
        folder.Dispose();
    }

    private static bool IsUnderAFile(string folder)
    {
        for (var path = Path.GetFullPath(folder); path is not null; path = Path.GetDirectoryName(path))
            if (File.Exists(path))
                return true;
        return false;
    }

    /// <summary>
    /// Makes a file there, which is gone again when this returns. It has a name of its own, so that one left behind by a
    /// game killed at that moment is made and deleted again by the next.
    /// </summary>
    private static bool CanMakeFilesIn(HeldFolder folder) => folder.CanMakeFiles($"{FileName}.trial");

    /// <summary>
    /// Windows refuses to share the file; elsewhere the lock on it would block, which is reported by that error
    /// number.
    /// </summary>
    private static bool IsHeldElsewhere(IOException failure) =>
        OperatingSystem.IsWindows() ? (failure.HResult & 0xFFFF) is SharingViolation or LockViolation
        : OperatingSystem.IsLinux() ? failure.HResult == LinuxWouldBlock
        : failure.HResult == BsdWouldBlock;

    private const int SharingViolation = 32;
    private const int LockViolation = 33;
    private const int LinuxWouldBlock = 11;
    private const int BsdWouldBlock = 35;
}
