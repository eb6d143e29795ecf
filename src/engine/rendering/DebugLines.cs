namespace Kiroa.Engine.Rendering;

/// <summary>Lines in the world that show a developer what the code is thinking.</summary>
public static class DebugLines
{
    private static readonly PerWorld<List<Line>> lines = new(() =>
    {
        World.Current.Schedule(FramePhase.Start, Expire);
        return [];
    });

    /// <summary>The lines that are shown in this frame.</summary>
    public static IReadOnlyList<Line> Current => lines.Value;

    /// <summary>Shows a line in this frame, and for as long as the duration lasts.</summary>
    public static void Draw(Vector3 from, Vector3 to, Color color, float duration = 0, bool depthTest = true) =>
        lines.Value.Add(new(from, to, color, Time.Elapsed + duration, depthTest));

    internal static void Fill(Mesh mesh, bool depthTest)
    {
        mesh.Clear();
        foreach (var line in lines.Value)
            if (line.DepthTest == depthTest)
                mesh.Add([new(line.From, line.Color), new(line.To, line.Color)], [0, 1]);
    }

    private static void Expire() => lines.Value.RemoveAll(static line => line.Until <= Time.Elapsed);

    public readonly record struct Line(Vector3 From, Vector3 To, Color Color, float Until, bool DepthTest);
}
