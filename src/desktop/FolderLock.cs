namespace Wendrel.Desktop;

/// <summary>
/// Holds the data folder for one running game, so that a second game never plays on the same saved game and saves
/// over what the first one earned. The hold is the system's lock on a file in the folder, which ends with the process
/// however it ends: a game that crashed or was killed never keeps the next one out, and the file is never deleted.
/// </summary>
internal sealed class FolderLock(FileStream? held) : IDisposable
{
    public const string FileName = "running.lock";

    /// <summary>
    /// Takes the folder, making it when it is missing, or gives null when another game holds it. A folder that cannot
    /// hold the file is not held: the game plays on it, and says what is wrong with it when it first saves.
    /// </summary>
    public static FolderLock? TryTake(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            return new(
                new FileStream(
                    Path.Combine(folder, FileName),
                    FileMode.OpenOrCreate,
                    FileAccess.ReadWrite,
                    FileShare.None
                )
            );
        }
        catch (IOException failure) when (IsHeldElsewhere(failure))
        {
            return null;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return new(null);
        }
    }

    public void Dispose() => held?.Dispose();

    /// <summary>
    /// Windows refuses to share the file; elsewhere the runtime's lock on it would block, which it reports by that
    /// error number.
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
