/*
 * Forwards events by method name to a Flurry plugin that is looked up at run time, and raises
 * OnTrackingEvent for them whether or not a session runs. OnAwake starts the session before it
 * logs the first event, and this order matters, since LogEvent reaches the plugin only while the
 * session flag is set. The flag is static, so it belongs to no single component.
 */
namespace Kiroa.Platform.Tracking;

/// <summary>Runs a Flurry session through its plugin, and mirrors every event to local listeners.</summary>
public class FlurryTracking : ComponentSingleton<FlurryTracking>
{
    private static readonly PerWorld<bool> isSessionRunning = new();

    public event Action<string, Dictionary<string, string>?>? OnTrackingEvent;

    [Authored]
    protected string iOSKey = "";

    [Authored]
    protected string googleKey = "";

    [Authored]
    protected string amazonKey = "";

    public static Type? GetPlatformFlurryTrackingType() => Plugin.Find(PluginNames.Flurry);

    public virtual void LogEvent(string eventName)
    {
        if (isSessionRunning.Value)
            FindPluginOrComplain().CallOverload("logEvent", eventName);
        // Stands outside the condition so that listeners hear of events in an authoring tool too.
        // Null tells them that the event has no parameters.
        NotifyTackingEvent(eventName, null);
    }

    public virtual void LogEvent(string eventName, Dictionary<string, string> parameters)
    {
        if (isSessionRunning.Value)
        {
            if (Application.IsDebugBuild)
                Log.Warning(
                    $"Flurry Tracking: {eventName}: {string.Concat(parameters.Select(pair => $"{pair.Key} ({pair.Value}) "))}"
                );
            FindPluginOrComplain().CallOverload("logEvent", eventName, Plugin.Argument.Of(parameters));
        }
        NotifyTackingEvent(eventName, parameters);
    }

    /// <summary>No session ever runs in an authoring tool.</summary>
    public virtual void StartSession()
    {
        // A repeated call does nothing until EndSession has cleared the flag.
        if (Application.IsEditor || isSessionRunning.Value)
            return;
        var plugin = FindPluginOrComplain();
        // The plugin is asked which entry point it has, because the two take different numbers of
        // arguments.
        if (plugin.Has("onStartSession"))
            plugin.Call("onStartSession", GetKey(), false, false);
        else
            plugin.Call("startSession", GetKey(), false);
        isSessionRunning.Value = true;
    }

    /// <summary>
    /// The plugin is not called; later events go to the local listeners alone until a new
    /// StartSession.
    /// </summary>
    public virtual void EndSession() => isSessionRunning.Value = false;

    protected virtual string GetKey() => googleKey;

    protected virtual void NotifyTackingEvent(string eventName, Dictionary<string, string>? parameters) =>
        OnTrackingEvent?.Invoke(eventName, parameters);

    protected override void OnAwake()
    {
        StartSession();
        LogEvent("Game started");
    }

    private static Plugin FindPluginOrComplain()
    {
        var type = GetPlatformFlurryTrackingType();
        if (type is null)
            Log.Error("Flurry: No Platform specific type found in assembly.");
        return new(type);
    }
}
