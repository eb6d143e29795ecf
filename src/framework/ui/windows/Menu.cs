using Kiroa.Audio;
using Kiroa.Extensions;
using Kiroa.UI.Transition;

namespace Kiroa.UI.Window;

/// <summary>Where a menu is in its coming and going.</summary>
public enum MenuState
{
    Deactivated,
    PendingDeactivation,
    Active,
    PendingActivation,
}

/// <summary>One full screen, which comes and goes by the transitions below it. Switch it through <see cref="MenuManager"/>.</summary>
public class Menu : CachedComponent, IWindow, ITransitionContainer
{
    [Authored]
    private AudioObject? music;

    /// <summary>Whether the caller of <see cref="Activate"/> is answered after the transitions or at once.</summary>
    [Authored]
    private bool waitTweenIn = true;

    [Authored]
    private bool waitTweenOut = true;

    private AbstractTransition[]? transitionsDoNotUseDirectly;

    /// <summary>Counts the requests, so that the end of one that was overtaken changes nothing.</summary>
    private int request;

    /// <summary>The end of the running request, which does nothing once it has run or been overtaken.</summary>
    private Action? endRequest;

    public event Action<IWindow>? OnActivationCompleted;
    public event Action<IWindow>? OnDeactivationCompleted;

    public SceneObject Object => SceneObject;
    public AudioObject? Music => music;
    public MenuState State { get; private set; }
    public bool IsActive => State == MenuState.Active;
    public bool IsActiveOrPending => State is MenuState.Active or MenuState.PendingActivation;
    public bool IsDeactivated => State == MenuState.Deactivated;
    public bool IsDeactivatedOrPending => !IsActiveOrPending;
    public bool IsPending => State is MenuState.PendingActivation or MenuState.PendingDeactivation;

    public IReadOnlyList<AbstractTransition> Transitions =>
        transitionsDoNotUseDirectly ??= [.. GetComponentsInChildren<AbstractTransition>(includeInactive: true)];

    public void SetInteractable(bool interactable) => WindowInteraction.Set(SceneObject, interactable);

    public virtual void Activate(Action? onComplete = null)
    {
        if (IsActive)
        {
            onComplete?.Invoke();
            OnActivationCompleted?.Invoke(this);
            return;
        }

        var end = BeginRequest(() =>
        {
            State = MenuState.Active;
            Log.Info($"Menu {Name} is up");
            if (waitTweenIn)
                onComplete?.Invoke();
            OnActivationCompleted?.Invoke(this);
        });
        State = MenuState.PendingActivation;
        Show(skipTransitions: false);
        OnActivate();
        this.TweenIn(end);
        if (!waitTweenIn)
            onComplete?.Invoke();
    }

    public virtual void Deactivate(Action? onComplete = null)
    {
        if (IsDeactivated)
        {
            onComplete?.Invoke();
            OnDeactivationCompleted?.Invoke(this);
            return;
        }

        var end = BeginRequest(() =>
        {
            if (!waitTweenOut)
            {
                SwitchOff();
                return;
            }
            DeactivateImmediately();
            onComplete?.Invoke();
        });
        State = MenuState.PendingDeactivation;
        this.TweenOut(end);
        if (!waitTweenOut)
            onComplete?.Invoke();
    }

    public virtual void DeactivateImmediately() => SwitchOff();

    public virtual void ActivateImmediately()
    {
        Show(skipTransitions: true);
        State = MenuState.Active;
        Log.Info($"Menu {Name} is up");
        OnActivationCompleted?.Invoke(this);
    }

    /// <summary>Switches the object off, and leaves the state as it is.</summary>
    public virtual void Hide() => SceneObject.SetActiveAndNotifyChildren(false);

    public virtual void Show(bool skipTransitions)
    {
        SceneObject.SetActiveAndNotifyChildren(true);
        if (skipTransitions)
            this.GoTo(0);
    }

    /// <summary>
    /// Ends the coming or going under way at once, as its transitions would have. For a menu whose object went off,
    /// since that stops them.
    /// </summary>
    internal void EndPendingRequest()
    {
        if (IsPending)
            endRequest?.Invoke();
    }

    /// <summary>The menu has been switched on, and its transitions are about to start.</summary>
    protected virtual void OnActivate() { }

    protected override void OnDestroy()
    {
        if (IsApplicationShuttingDown)
            return;
        MenuManager.Instance.OrNull()?.RemoveMenu(this);
        // Its transitions are gone before they end, and a switch may be waiting for it to have left.
        if (State == MenuState.PendingDeactivation)
            EndPendingRequest();
    }

    // A request that was ended early may still hear from its transitions later, so each end runs once.
    private Action BeginRequest(Action end)
    {
        var mine = ++request;
        return endRequest = () =>
        {
            if (mine != request)
                return;
            request++;
            end();
        };
    }

    private void SwitchOff()
    {
        request++;
        Hide();
        State = MenuState.Deactivated;
        OnDeactivationCompleted?.Invoke(this);
    }
}
