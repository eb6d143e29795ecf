using System.Runtime;

namespace Wendrel.Desktop;

/// <summary>
/// What the last start compiled, which the runtime reads as the game starts and has other cores compile ahead. It lies
/// in the folder that the game holds, beside the saved game, and never takes the room that a save needs: the runtime
/// writes what this start compiled under a name of its own as the game ends, and that file takes the place of the last
/// one only when it is whole and leaves the saved game room to be written again. Otherwise it goes, and the last one
/// stays as it was, so that nothing of it is left on a full disk but a whole file. Like the saved game, it is written
/// only into the folder held, never into another that has since been given its name.
/// </summary>
internal sealed class StartUpCache : IDisposable
{
    public const string FileName = "start-up.cache";
    private const string FreshName = $"{FileName}.new";

    private readonly HeldFolder folder;
    private bool hasEnded;

    private StartUpCache(HeldFolder folder) => this.folder = folder;

    /// <summary>Has the runtime read the last start's file, and record this one's under the name of a fresh file.</summary>
    public static StartUpCache Begin(HeldFolder folder)
    {
        var cache = new StartUpCache(folder);
        ProfileOptimization.SetProfileRoot(folder.Reach);
        try
        {
            // One left by a game that ended while the runtime wrote it may be part of a file.
            folder.Delete(FreshName);
            // The runtime reads the file whole within the call, and writes to the name that it read. A power cut that
            // undoes either move leaves the file whole under one of the two names: at worst the next start goes without.
            if (folder.HoldsFile(FileName))
                folder.Move(FileName, FreshName);
            ProfileOptimization.StartProfile(FreshName);
            if (folder.HoldsFile(FreshName))
                folder.Move(FreshName, FileName);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The start-up cache could not be read: {failure.Message}");
        }
        return cache;
    }

    /// <summary>
    /// Has the runtime write what this start compiled, and keeps it when there is room for it beside the saved game. While
    /// the game cannot save, there is none.
    /// </summary>
    public void End(bool savingFails)
    {
        if (hasEnded)
            return;
        hasEnded = true;
        // Ends the recording, and writes it before this returns.
        ProfileOptimization.StartProfile(null);
        try
        {
            if (!savingFails && folder.HoldsFile(FreshName) && LeavesRoom())
            {
                using (
                    var fresh = new FileStream(Path.Combine(folder.Reach, FreshName), FileMode.Open, FileAccess.Write)
                )
                    fresh.Flush(flushToDisk: true);
                Durably.Move(folder, FreshName, FileName, overwrite: true);
                return;
            }
        }
        // A folder whose disk the runtime cannot measure, such as one shared over a network on Windows, keeps none.
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or ArgumentException)
        {
            Log.Error($"The start-up cache could not be kept: {failure.Message}");
        }
        TryDelete();
    }

    /// <summary>A game that ends before it played keeps the last start's file, which compiled more than this one.</summary>
    public void Dispose()
    {
        if (hasEnded)
            return;
        hasEnded = true;
        ProfileOptimization.StartProfile(null);
        TryDelete();
    }

    /// <summary>
    /// Whether the disk has room left for the saved game twice over, beside the fresh file. A write that ran out of
    /// room filled the disk, and so a file that leaves any is whole.
    /// </summary>
    private bool LeavesRoom()
    {
        var saved = Directory
            .EnumerateFiles(folder.Reach)
            .Where(path => Path.GetFileName(path) is not (FileName or FreshName))
            .Sum(path => new FileInfo(path).Length);
        return new DriveInfo(folder.Reach).AvailableFreeSpace > 2 * saved;
    }

    private void TryDelete()
    {
        try
        {
            folder.Delete(FreshName);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Error($"{FreshName} could not be removed: {failure.Message}");
        }
    }
}
