using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Kiroa.Engine;

/// <summary>
/// A folder held for as long as this lives, whose files are named from the folder itself rather than from its path. On
/// Linux it is held open, and every file is found in the folder that was opened: once that folder has gone, nothing can
/// be made in it any more, even where another folder has since been made under its name. Windows never lets a folder
/// go while a file in it is open, so there, as on the other systems, a file is found by its path.
/// </summary>
public sealed partial class HeldFolder : IDisposable
{
    private const int ReadOnly = 0;
    private const int WriteOnly = 1;
    private const int ReadWrite = 2;
    private const int Creates = 0x40;
    private const int Exclusive = 0x80;
    private const int Truncates = 0x200;
    private const int ClosedInChildren = 0x80000;

    /// <summary>Held only to name files from, which needs no right to read the folder.</summary>
    private const int PathOnly = 0x200000;
    private const int SymbolicLinkNotFollowed = 0x100;
    private const int LockExclusive = 2;
    private const int LockWithoutWaiting = 4;
    private const int NewFileMode = 0x1B6;

    private const int NotPermitted = 1;
    private const int NotFound = 2;
    private const int Denied = 13;
    private const int AlreadyThere = 17;
    private const int OtherDevice = 18;
    private const int TooManyLinks = 31;
    private const int NoSuchCall = 38;
    private const int NotSupported = 95;

    /// <summary>The folder itself, on Linux; null where files are found by their path.</summary>
    private readonly SafeFileHandle? handle;

    private HeldFolder(string path, SafeFileHandle? handle) => (Path, this.handle) = (path, handle);

    /// <summary>The path that the folder had when it was taken.</summary>
    public string Path { get; }

    /// <summary>
    /// A path into the folder held, for code that takes nothing but a path, such as the runtime's: on Linux it leads
    /// through the open folder itself, so that it too never reaches another folder given its name. It is not to be used
    /// once this is disposed, when the system may give its number to another file.
    /// </summary>
    public string Reach => handle is null ? Path : $"/proc/self/fd/{handle.DangerousGetHandle()}";

    /// <summary>Holds the folder that is at the path now.</summary>
    /// <exception cref="IOException">There is no folder at the path, or it cannot be held.</exception>
    /// <exception cref="UnauthorizedAccessException">The system does not let this program open it.</exception>
    public static HeldFolder Open(string path)
    {
        path = System.IO.Path.GetFullPath(path);
        if (!OperatingSystem.IsLinux())
            return Directory.Exists(path)
                ? new(path, null)
                : throw new DirectoryNotFoundException($"There is no folder at '{path}'.");
        var handle = OpenFolder(path, ReadOnly | ClosedInChildren);
        if (handle.IsInvalid && Marshal.GetLastPInvokeError() == Denied)
            handle = OpenFolder(path, PathOnly | ClosedInChildren);
        var error = Marshal.GetLastPInvokeError();
        return handle.IsInvalid
            ? throw Failure(error, path)
            // A file at the path opens as well, and then nothing can be made in it.
            : new(path, handle);
    }

    /// <summary>Whether anything is there under the name, even a link that leads nowhere.</summary>
    public bool Holds(string name) =>
        handle is null ? System.IO.Path.Exists(PathOf(name)) : Access(handle, name, 0, SymbolicLinkNotFollowed) == 0;

    /// <summary>Whether something other than a folder is there under the name, as <see cref="File.Exists"/> tells.</summary>
    public bool HoldsFile(string name)
    {
        if (handle is null)
            return File.Exists(PathOf(name));
        if (!Holds(name))
            return false;
        // Only a folder, or a link to one, is found with a slash after its name.
        using var folder = OpenAt(handle, $"{name}/", PathOnly | ClosedInChildren, 0);
        return folder.IsInvalid;
    }

    /// <summary>A new file under the name, or the file there emptied, to write.</summary>
    public FileStream Create(string name) =>
        handle is null ? File.Create(PathOf(name)) : Stream(name, WriteOnly | Creates | Truncates, FileAccess.Write);

    public FileStream OpenRead(string name) =>
        handle is null ? File.OpenRead(PathOf(name)) : Stream(name, ReadOnly, FileAccess.Read);

    /// <summary>
    /// Opens the file under the name, making it when it is missing, with the system's lock on it that shuts out every
    /// other opening of it as <see cref="FileShare.None"/> does.
    /// </summary>
    /// <exception cref="IOException">Another program holds it; then on Linux the error number is the one of a call that would block.</exception>
    public FileStream OpenLocked(string name)
    {
        if (handle is null)
            return new(PathOf(name), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        var stream = Stream(name, ReadWrite | Creates, FileAccess.ReadWrite);
        if (Lock(stream.SafeFileHandle, LockExclusive | LockWithoutWaiting) < 0)
        {
            var error = Marshal.GetLastPInvokeError();
            stream.Dispose();
            throw Failure(error, PathOf(name));
        }
        return stream;
    }

    /// <summary>Whether a new file can be made in the folder: one is made under the name and gone again when this returns.</summary>
    public bool CanMakeFiles(string name)
    {
        try
        {
            if (handle is null)
                new FileStream(
                    PathOf(name),
                    FileMode.Create,
                    FileAccess.Write,
                    FileShare.ReadWrite | FileShare.Delete,
                    bufferSize: 1,
                    FileOptions.DeleteOnClose
                ).Dispose();
            else
            {
                Create(name).Dispose();
                Delete(name);
            }
            return true;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>Removes the file under the name; a name that is not there is no failure.</summary>
    public void Delete(string name)
    {
        if (handle is null)
            File.Delete(PathOf(name));
        else if (Unlink(handle, name, 0) < 0 && Marshal.GetLastPInvokeError() is var error and not NotFound)
            throw Failure(error, PathOf(name));
    }

    /// <summary>Gives the file another name in the folder. Without overwriting, a name that is taken is a failure.</summary>
    public void Move(string from, string to, bool overwrite = false)
    {
        if (handle is null)
        {
            File.Move(PathOf(from), PathOf(to), overwrite);
            return;
        }
        if (!overwrite && Holds(to))
            throw Failure(AlreadyThere, PathOf(to));
        Rename(from, to);
    }

    /// <summary>
    /// Moves the file over another, which has to be there, and keeps what that one held under a third name when one is
    /// given, as <see cref="File.Replace(string, string, string?)"/> does.
    /// </summary>
    public void Replace(string from, string to, string? backup)
    {
        if (handle is null)
        {
            File.Replace(PathOf(from), PathOf(to), backup is null ? null : PathOf(backup));
            return;
        }
        if (backup is null)
        {
            if (!Holds(to))
                throw Failure(NotFound, PathOf(to));
        }
        else
        {
            Delete(backup);
            LinkOrCopy(to, backup);
        }
        Rename(from, to);
    }

    /// <summary>Whether the folder itself is held open, rather than found by its path.</summary>
    internal bool IsOpen => handle is not null;

    /// <summary>
    /// Has the file system write the folder that is held open, and so every move into it, to the disk. False, with the
    /// error number, when it could not.
    /// </summary>
    internal bool TrySync(out int error)
    {
        var synced = FileSync(handle!) == 0;
        error = synced ? 0 : Marshal.GetLastPInvokeError();
        return synced;
    }

    public void Dispose() => handle?.Dispose();

    public override string ToString() => Path;

    private string PathOf(string name) => System.IO.Path.Combine(Path, name);

    private FileStream Stream(string name, int flags, FileAccess access)
    {
        var file = OpenAt(handle!, name, flags | ClosedInChildren, NewFileMode);
        if (!file.IsInvalid)
            return new(file, access, bufferSize: 4096);
        var error = Marshal.GetLastPInvokeError();
        file.Dispose();
        throw Failure(error, PathOf(name));
    }

    private void Rename(string from, string to)
    {
        if (RenameAt(handle!, from, handle!, to) < 0)
            throw Failure(Marshal.GetLastPInvokeError(), PathOf(to));
    }

    /// <summary>
    /// A second name for the file, or a copy of it where the file system cannot give one; as the runtime does, only for
    /// the refusals that a copy may get past.
    /// </summary>
    private void LinkOrCopy(string from, string to)
    {
        if (Link(handle!, from, handle!, to, 0) == 0)
            return;
        var error = Marshal.GetLastPInvokeError();
        if (error is not (OtherDevice or Denied or NotPermitted or NotSupported or TooManyLinks or NoSuchCall))
            throw Failure(error, PathOf(to));
        using var source = OpenRead(from);
        using var copy = Stream(to, WriteOnly | Creates | Exclusive, FileAccess.Write);
        source.CopyTo(copy);
    }

    private static Exception Failure(int error, string path)
    {
        var message = $"{Marshal.GetPInvokeErrorMessage(error)} : '{path}'";
        return error switch
        {
            NotFound => new DirectoryNotFoundException(message),
            Denied or NotPermitted => new UnauthorizedAccessException(message),
            _ => new IOException(message, error),
        };
    }

    [LibraryImport("libc", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial SafeFileHandle OpenFolder(string path, int flags);

    [LibraryImport("libc", EntryPoint = "openat", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial SafeFileHandle OpenAt(SafeFileHandle folder, string name, int flags, int mode);

    [LibraryImport("libc", EntryPoint = "faccessat", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Access(SafeFileHandle folder, string name, int mode, int flags);

    [LibraryImport("libc", EntryPoint = "renameat", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int RenameAt(SafeFileHandle folder, string from, SafeFileHandle toFolder, string to);

    [LibraryImport("libc", EntryPoint = "linkat", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Link(SafeFileHandle folder, string from, SafeFileHandle toFolder, string to, int flags);

    [LibraryImport("libc", EntryPoint = "unlinkat", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Unlink(SafeFileHandle folder, string name, int flags);

    [LibraryImport("libc", EntryPoint = "flock", SetLastError = true)]
    private static partial int Lock(SafeFileHandle file, int operation);

    [LibraryImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static partial int FileSync(SafeFileHandle file);
}
