using Kiroa.Engine.Rendering;

namespace Kiroa.Rendering;

/// <summary>Weighs what a device can do against the number of pixels that it has to fill.</summary>
internal static class QualityChoice
{
    /// <summary>For each level, how many times the need the score must exceed.</summary>
    private static ReadOnlySpan<float> Thresholds => [5, 30, 80, 130, 200, 320];

    public static int EstimateScore()
    {
        var score = Graphics.Facts.ShaderLevel switch
        {
            < 10 => 1000,
            < 20 => 1300,
            < 30 => 2000,
            _ => 3000,
        };
        score *= Application.Device.ProcessorCount switch
        {
            >= 6 => 3,
            >= 3 => 2,
            _ => 1,
        };
        return Graphics.Facts.MemoryMegabytes switch
        {
            >= 512 => score * 2,
            <= 128 => score >> 1,
            _ => score,
        };
    }

    public static int LevelFor(int score)
    {
        var need = (Screen.Width * Screen.Height + 120_000) * 3e-5f;
        var level = 0;
        while (level < int.Min(Quality.Names.Count, Thresholds.Length) - 1 && score > need * Thresholds[level + 1])
            level++;
        Log.Info(
            FormattableString.Invariant(
                $"{Screen.Width}x{Screen.Height} need {need} has {score} = {Quality.Names[level]} level"
            )
        );
        return level;
    }
}
