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

    private readonly WindowRequest request = new();

    /// <summary>The callback of the running request, until it is called at the end or when another cuts it short.</summary>
    private Action? waiting;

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

        var (end, cutShort) = BeginRequest(
            waitTweenIn ? onComplete : null,
            () =>
            {
                State = MenuState.Active;
                Log.Info($"Menu {Name} is up");
                TakeWaiting()?.Invoke();
                OnActivationCompleted?.Invoke(this);
            }
        );
        State = MenuState.PendingActivation;
        Show(skipTransitions: false);
        OnActivate();
        Transitions.ComeIn(SceneObject, end);
        cutShort?.Invoke();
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

        var (end, cutShort) = BeginRequest(
            waitTweenOut ? onComplete : null,
            () =>
            {
                if (!waitTweenOut)
                {
                    SwitchOff();
                    return;
                }
                DeactivateImmediately();
                TakeWaiting()?.Invoke();
            }
        );
        State = MenuState.PendingDeactivation;
        // A menu that is off shows nothing as it goes, and the transitions below it may be stopping with it.
        if (SceneObject.IsActive)
            Transitions.GoOut(SceneObject, end);
        else
            end();
        cutShort?.Invoke();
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
        request.Shown();
        SceneObject.SetActiveAndNotifyChildren(true);
        if (skipTransitions)
            this.GoTo(0);
    }

    /// <summary>The menu has been switched on, and its transitions are about to start.</summary>
    protected virtual void OnActivate() { }

    protected override void OnEnable()
    {
        base.OnEnable();
        request.CameOn();
    }

    // Its transitions stop as its object goes off, so the coming or going under way would never end by them.
    protected override void OnDisable()
    {
        if (!IsApplicationShuttingDown && IsPending)
            request.EndAsGoneOff();
    }

    protected override void OnLateFrame() => request.Settle(this, IsDeactivated);

    protected override void OnDestroy()
    {
        if (IsApplicationShuttingDown)
            return;
        MenuManager.Instance.OrNull()?.RemoveMenu(this);
        // One that came or went while its tree was off is destroyed without going off first.
        if (IsPending)
            request.End();
    }

    /// <summary>
    /// Gives the end of a new request, which runs once even if its transitions are heard from after it was ended early,
    /// and the callback of the request that it cuts short, which its caller is still owed once the new one has started.
    /// </summary>
    private (Action End, Action? CutShort) BeginRequest(Action? onComplete, Action end)
    {
        var cutShort = TakeWaiting();
        waiting = onComplete;
        return (request.Begin(end), cutShort);
    }

    private Action? TakeWaiting()
    {
        var callback = waiting;
        waiting = null;
        return callback;
    }

    // The request under way, whether it ends so or is cut short, is answered once the menu is off.
    private void SwitchOff()
    {
        var waitingForIt = TakeWaiting();
        request.Drop();
        Hide();
        State = MenuState.Deactivated;
        OnDeactivationCompleted?.Invoke(this);
        waitingForIt?.Invoke();
    }
}
