/*
 * Keeps a handler chain for each world and relays log entries to it, through a hook that is set up
 * together with the chain.
 */
namespace Kiroa.Debugging.Logging;

/// <summary>Passes every message of the engine's log on to the framework's subscribers.</summary>
public static class LogCallback
{
    private static readonly PerWorld<LogDelegate?> subscribers = new(() =>
    {
        Log.MessageLogged += entry => HandleLogCallback(entry.Message, entry.StackTrace, entry.Level);
        // Null is a chain without handlers: adding starts from it, and the relay skips it.
        return null;
    });

    public delegate void LogDelegate(string message, string stackTrace, LogLevel type);

    public static event LogDelegate? OnLogCallback
    {
        add => subscribers.Value += value;
        remove => subscribers.Value -= value;
    }

    public static void HandleLogCallback(string message, string stackTrace, LogLevel type) =>
        subscribers.Value?.Invoke(message, stackTrace, type);
}
