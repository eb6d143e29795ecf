/*
 * Holds a message with its stack trace and level, and gives the colour for a level: red for errors
 * and exceptions, yellow for warnings, and white for any level without an entry.
 */
namespace Kiroa.Debugging.Console;

/// <summary>One recorded message of the log.</summary>
public readonly record struct LogMessage(string message, string stackTrace, LogLevel type)
{
    private static readonly IReadOnlyDictionary<LogLevel, Color> logTypeColors = new Dictionary<LogLevel, Color>
    {
        [LogLevel.Error] = Color.Red,
        [LogLevel.Exception] = Color.Red,
        [LogLevel.Warning] = new(1, 0.92156863f, 0.015686275f),
    };

    public string Details => $"{message}\n\n{stackTrace}";

    public static Color GetLogMessageColor(LogLevel type) => logTypeColors.GetValueOrDefault(type, Color.White);
}
