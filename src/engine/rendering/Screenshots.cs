namespace Kiroa.Engine.Rendering;

/// <summary>Saves the finished frame as a PNG file.</summary>
public static class Screenshots
{
    private static readonly PerWorld<Queue<(string Path, int SuperSize)>> wanted = new(() =>
    {
        // The stage schedules its own drawing when it is made, and that must come first.
        _ = Stage.Current;
        World.Current.Schedule(FramePhase.Present, SaveWanted);
        return [];
    });

    /// <summary>Writes the file at the end of this frame, at a multiple of the screen's resolution. A failure is logged.</summary>
    public static void Save(string path, int superSize = 1) => wanted.Value.Enqueue((path, superSize));

    /// <summary>Whether there is such a file, or will be at the end of this frame.</summary>
    public static bool IsTaken(string path) => File.Exists(path) || wanted.Value.Any(shot => shot.Path == path);

    private static void SaveWanted()
    {
        while (wanted.Value.TryDequeue(out var shot))
            File.WriteAllBytes(shot.Path, Png.Encode(Graphics.CaptureEnlarged(shot.SuperSize)));
    }
}
