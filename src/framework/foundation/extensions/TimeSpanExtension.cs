namespace Kiroa.Extensions;

/// <summary>Durations as a clock shows them.</summary>
public static class TimeSpanExtension
{
    /// <summary>Minutes, seconds and hundredths: 62:03.45.</summary>
    public static string ToTimeString(this TimeSpan time) =>
        $"{MathF.Floor((float)time.TotalMinutes):00}:{time.Seconds:00}.{time.Milliseconds / 10:00}";

    /// <summary>Hours, minutes and seconds: 26:03:04.</summary>
    public static string ToDayTimeString(this TimeSpan time) =>
        $"{double.Floor(time.TotalHours):00}:{time.Minutes:00}:{time.Seconds:00}";

    /// <summary>As short as the duration allows: 2 D, 3:04:05 or 05:07.</summary>
    public static string ToDynamicTimeString(this TimeSpan time, string dayString = "D") =>
        time switch
        {
            { Days: > 0 } => $"{double.Ceiling(time.TotalDays)} {dayString}",
            { Hours: > 0 } => $"{time.Hours}:{time.Minutes:00}:{time.Seconds:00}",
            _ => $"{time.Minutes:00}:{time.Seconds:00}",
        };
}
