using System.Diagnostics;
using System.Reflection;

namespace Kiroa.Debugging.Logging;

/// <summary>Log channels for developers' own traces, and errors with a readable stack trace in rich text.</summary>
public static class UserLog
{
    private const string Highlight = "cyan";

    public static Channel Gameplay { get; } = new();
    public static Channel Tools { get; } = new();
    public static Channel Interface { get; } = new();

    /// <param name="jumpable">Leads the error with the caller's file and line, in the form that editors open.</param>
    public static void LogFormattedError(string message, bool jumpable, string? user)
    {
        var head = string.IsNullOrEmpty(user) ? $"{message}\n\n" : $"[{user}]: {message}\n\n";
        var text = FormatLog(head, out var fileName, out var lineNr);
        Log.Error(jumpable ? $"{fileName}({lineNr}): {text}" : text);
    }

    /// <summary>Appends the stack, from the first caller outside this class, whose place it also gives.</summary>
    public static string FormatLog(string message, out string fileName, out int lineNr)
    {
        var frames = new StackTrace(fNeedFileInfo: true).GetFrames();
        var skippedTraces = frames.TakeWhile(frame => frame.GetMethod()?.DeclaringType == typeof(UserLog)).Count();
        var caller = frames.ElementAtOrDefault(skippedTraces);
        (fileName, lineNr) = (Shorten(caller?.GetFileName() ?? ""), caller?.GetFileLineNumber() ?? 0);
        for (var i = skippedTraces; i < frames.Length; i++)
            if (frames[i].GetMethod() is { } method)
                message = FormatStackTraceFrame(message, frames, skippedTraces, i, method);
        return message;
    }

    public static string FormatStackTraceFrame(
        string message,
        StackFrame[] frames,
        int skippedTraces,
        int i,
        MethodBase method
    )
    {
        var parameters = string.Join(
            ", ",
            method.GetParameters().Select(each => $"{each.ParameterType.Name} {each.Name}")
        );
        var call = $"<color={Highlight}><b>{method.DeclaringType?.FullName}.{method.Name}</b> ({parameters})</color>";
        var place = frames[i].GetFileName() is { } file
            ? $"(at {Shorten(file)}:<color={Highlight}><b>{frames[i].GetFileLineNumber()}</b></color>)\n\n"
            : "(internal library call)\n\n";
        return $"{message}{i - skippedTraces + 1, 2}:\t{call} \n\t\t{place}";
    }

    private static string Shorten(string file) => file[int.Max(file.IndexOf("Assets", StringComparison.Ordinal), 0)..];

    /// <summary>One developer's way into the engine's log.</summary>
    public sealed class Channel
    {
        public void Log(object? message, EngineObject? context = null) => Engine.Log.Info($"{message}", context);

        /// <summary>An information has no place to jump to and no user, so both flags are passed over.</summary>
        public void Log(string message, bool asJumpableError, bool logUser) => Log(message);

        public void LogWarning(object? message, EngineObject? context = null) =>
            Engine.Log.Warning($"{message}", context);

        public void LogError(object? message, EngineObject? context = null) => Engine.Log.Error($"{message}", context);
    }
}
