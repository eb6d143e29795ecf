/*
 * Draws a small window with the frame rate, averaged over the last sixty calls, and four memory
 * figures. DeveloperConsole calls Draw in each GUI pass while the statistics are switched on, and
 * each call stores one frame time before it draws.
 */
using System.Diagnostics.CodeAnalysis;
using System.Text;

namespace Kiroa.Debugging.Console;

/// <summary>The frame rate and the memory figures, in the top right corner.</summary>
internal sealed class StatisticsWindow
{
    private const int numSamples = 60;
    private const float ShortestFrame = 0.00001f;
    private const float BytesInAMebibyte = 1 << 20;

    private readonly StringBuilder stringBuilder = new(400);
    private readonly float[] deltaTimes = new float[numSamples];
    private readonly GuiStyle small = new() { FontSize = 12, Padding = new(0, 2) };
    private int index;

    public void Draw()
    {
        deltaTimes[index] = Time.UnscaledDeltaTime;
        // Wraps from 59 to 0, so the next call overwrites the oldest sample.
        index = (index + 1) % numSamples;
        var average = deltaTimes.Sum() / numSamples;

        using var area = Flow.Area(new(Screen.Width - 300 - 10, 19, 300, 120), "Statistics", Gui.Skin.Window);
        Flow.Label("Graphics:", small);
        // Sixty samples of 0.02 seconds read "50.0 FPS (20.0ms)". The lower limit keeps an average
        // of 0 from dividing by zero.
        Gui.Label(
            new(170, 19, 120, 20),
            $"{1 / MathF.Max(average, ShortestFrame):F1} FPS ({average * 1000:F1}ms)",
            small
        );

        var memory = MemoryUse.Measure();
        stringBuilder.Clear();
        AddLine("  Managed Heap: {0:F2} MB\n", memory.ManagedHeap);
        AddLine("  Total Allocated Memory: {0:F2} MB\n", memory.Allocated);
        AddLine("  Reserved Memory: {0:F2} MB\n", memory.Reserved);
        AddLine("  Unused Reserved Memory: {0:F2} MB\n", memory.UnusedReserved);
        Flow.Label(stringBuilder.ToString(), small);
    }

    /// <summary>
    /// The divisor is a float, so fractions survive: 1572864 bytes print as 1.50.
    /// </summary>
    private void AddLine([StringSyntax(StringSyntaxAttribute.CompositeFormat)] string format, long bytes) =>
        stringBuilder.AppendFormat(format, bytes / BytesInAMebibyte);
}
