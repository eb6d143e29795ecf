/*
 * Turns each report into a LogEntry and sends it through Write, first to the current world's host
 * and then to that world's listeners. Guard turns a throw into a logged entry, and Announce runs
 * each listener inside Guard, so one that fails does not keep the rest from hearing the message.
 * Listeners and the flag for an announcement under way are kept per world.
 */
namespace Kiroa.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
    Exception,
}

/// <summary>One message, with the object that it is about and, for an exception, where it was thrown.</summary>
public sealed record LogEntry(LogLevel Level, string Message, string StackTrace, EngineObject? Context)
{
    public override string ToString()
    {
        var place = Context switch
        {
            Component component => $" [{component.GetType().Name} on {component.SceneObject.Path}]",
            SceneObject sceneObject => $" [{sceneObject.Path}]",
            null => "",
            _ => $" [{Context}]",
        };
        // Without a stack trace the text would end in a bare line break, which the trim removes:
        // "Info: Saved\n" becomes "Info: Saved".
        return $"{Level}: {Message}{place}\n{StackTrace}".TrimEnd();
    }
}

/// <summary>Where failures are reported. Messages go to the host and to <see cref="MessageLogged"/>.</summary>
public static class Log
{
    private static readonly PerWorld<Action<LogEntry>?> listeners = new();
    private static readonly PerWorld<bool> isAnnouncing = new();

    /// <summary>What a listener logs itself reaches only the host.</summary>
    public static event Action<LogEntry>? MessageLogged
    {
        add => listeners.Value += value;
        remove => listeners.Value -= value;
    }

    public static void Info(string message, EngineObject? context = null) =>
        Write(new(LogLevel.Info, message, "", context));

    public static void Warning(string message, EngineObject? context = null) =>
        Write(new(LogLevel.Warning, message, "", context));

    public static void Error(string message, EngineObject? context = null) =>
        Write(new(LogLevel.Error, message, "", context));

    public static void Exception(Exception error, EngineObject? context = null)
    {
        // The cause is written out in full, with its own message and trace. An exception that was
        // never thrown has a null trace, which becomes an empty text below.
        var trace = error.InnerException is { } cause ? $"{error.StackTrace}\nCaused by {cause}" : error.StackTrace;
        Write(new(LogLevel.Exception, $"{error.GetType().Name}: {error.Message}", trace ?? "", context));
    }

    /// <summary>Runs somebody else's code, and logs what it throws.</summary>
    public static void Guard(Action work, EngineObject? context = null)
    {
        try
        {
            work();
        }
        catch (Exception error)
        {
            Exception(error, context);
        }
    }

    private static void Write(LogEntry entry)
    {
        World.Current.Host.Write(entry);
        // While the flag is set an entry stops at the host; otherwise a listener that logs would
        // be called again by its own message, without end.
        if (listeners.IsCreated && !isAnnouncing.Value)
            Announce(entry);
    }

    private static void Announce(LogEntry entry)
    {
        isAnnouncing.Value = true;
        // What a listener throws is logged by Guard while the flag is still set, so that report
        // reaches only the host.
        foreach (var listener in Delegate.EnumerateInvocationList(listeners.Value))
            Guard(() => listener(entry));
        isAnnouncing.Value = false;
    }
}
