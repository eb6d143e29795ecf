using System.Runtime.InteropServices;

namespace Kiroa.Engine;

/// <summary>
/// Moves of files that a power cut does not undo once they have returned. A file system may hold a move in memory for
/// seconds, until it writes the folder that holds the file, and the runtime has no call that writes a folder: the C
/// library has one, and on Windows writing the moved file writes the move with it. On Linux the folder written is the
/// one that is held open, in which the move was made.
/// </summary>
public static partial class Durably
{
    private const int NotSupported = 22;

    public static void Move(HeldFolder folder, string from, string to, bool overwrite = false)
    {
        folder.Move(from, to, overwrite);
        Keep(folder, to);
    }

    /// <summary>Moves the file over another, and what that one held to a third name when one is given.</summary>
    public static void Replace(HeldFolder folder, string from, string to, string? backup)
    {
        folder.Replace(from, to, backup);
        Keep(folder, to);
    }

    private static void Keep(HeldFolder folder, string moved)
    {
        if (OperatingSystem.IsWindows())
        {
            // The move has happened either way, so a file that another program holds only goes unflushed.
            try
            {
                using var file = new FileStream(
                    Path.Combine(folder.Path, moved),
                    FileMode.Open,
                    FileAccess.Write,
                    FileShare.ReadWrite
                );
                file.Flush(flushToDisk: true);
            }
            catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
            {
                Log.Error(
                    $"{moved} could not be written to the disk ({failure.Message}): a power cut may undo the last save."
                );
            }
            return;
        }
        if (folder.IsOpen)
        {
            if (!folder.TrySync(out var failure) && failure != NotSupported)
                Log.Error(
                    $"{folder} could not be written to the disk (error {failure}): a power cut may undo the last save."
                );
            return;
        }
        var handle = Open(folder.Path, OperatingSystem.IsMacOS() ? 0x1000000 : 0);
        var failed = handle < 0 || !Sync(handle);
        var error = Marshal.GetLastPInvokeError();
        if (handle >= 0)
            Close(handle);
        // A file system that cannot write a folder on demand has nothing to be done about it.
        if (failed && error != NotSupported)
            Log.Error(
                $"{folder} could not be written to the disk (error {error}): a power cut may undo the last save."
            );
    }

    /// <summary>On macOS the ordinary sync leaves the data in the drive's own cache, and a full one does not.</summary>
    private static bool Sync(int handle) =>
        OperatingSystem.IsMacOS() && FileControl(handle, command: 51) >= 0 || FileSync(handle) >= 0;

    /// <summary>Read-only, and closed in any program started meanwhile.</summary>
    [LibraryImport("libc", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static partial int FileSync(int handle);

    [LibraryImport("libc", EntryPoint = "fcntl", SetLastError = true)]
    private static partial int FileControl(int handle, int command);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int handle);
}
