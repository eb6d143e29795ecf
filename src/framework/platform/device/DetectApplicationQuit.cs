using Kiroa.EventSystems;
using Kiroa.EventSystems.Events;

namespace Kiroa.Platform;

/// <summary>Announces that the application quits, pauses or changes focus, on the event bus and to its own listeners.</summary>
public sealed class DetectApplicationQuit : AutoCreatedComponentSingleton<DetectApplicationQuit>
{
    public event Action OnApplicationQuitEvent = () => { };
    public event Action<bool> OnApplicationPauseEvent = _ => { };
    public event Action<bool> OnApplicationFocusEvent = _ => { };

    protected override void OnQuit()
    {
        EventSystem.Instance.SendEvent<ApplicationQuitEvent>();
        OnApplicationQuitEvent();
    }

    // To the engine, losing the focus is the pause, so one hook tells of both.
    protected override void OnPause(bool paused)
    {
        EventSystem.Instance.SendEvent<ApplicationPauseEvent>(pause => pause.IsPaused = paused);
        OnApplicationPauseEvent(paused);
        OnApplicationFocusEvent(!paused);
    }
}
