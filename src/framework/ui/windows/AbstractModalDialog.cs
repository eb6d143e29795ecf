using Kiroa.Attributes;
using Kiroa.Audio;
using Kiroa.Extensions;
using Kiroa.UI.Transition;

namespace Kiroa.UI.Window;

using Input = Engine.Input;

/// <summary>The base of every dialog class, each of which has one instance, listed in the <see cref="MenuManager"/>.</summary>
public abstract class AbstractModalDialog<T> : ComponentSingleton<T>, ITransitionContainer, IModalDialog, IWindow
    where T : AbstractModalDialog<T>
{
    [Authored]
    private bool hideCurrentMenu;

    [Authored]
    private bool enableBackButton = true;

    [Authored]
    private AudioObject? openAudio;

    [Authored, PostSpace(8)]
    private AudioObject? closeAudio;

    private Action? onShow;
    private Action? onHide;
    private Menu? lastMenu;

    private readonly WindowRequest request = new();

    public event Action<IWindow>? OnActivationCompleted;
    public event Action<IWindow>? OnDeactivationCompleted;

    public SceneObject Object => SceneObject;
    public bool IsPending { get; private set; }
    public bool IsHiding { get; private set; } = true;
    public virtual bool IsActive => SceneObject.IsActive;
    public virtual bool UseBackButton => enableBackButton;

    /// <summary>Whether the current menu makes way while the dialog is shown.</summary>
    public virtual bool HideCurrentMenu
    {
        get => hideCurrentMenu;
        set => hideCurrentMenu = value;
    }

    /// <summary>Those on the objects that are switched on now.</summary>
    public IReadOnlyList<AbstractTransition> Transitions => GetComponentsInChildren<AbstractTransition>();

    public virtual void SetInteractable(bool interactable) => WindowInteraction.Set(SceneObject, interactable);

    /// <summary>False when the dialog is not shown; the callback then waits for the next hide.</summary>
    public virtual bool Hide(Action? onComplete = null)
    {
        onHide += onComplete;
        if (IsHiding)
        {
            Log.Warning($"The dialog {Name} is already hidden.", this);
            return false;
        }

        var end = request.Begin(HideImmediately);
        (IsPending, IsHiding) = (true, true);
        Play(closeAudio);
        BringMenuBack();
        TweenOutInternal(end);
        return true;
    }

    public virtual void HideImmediately()
    {
        request.Drop();
        IsHiding = true;
        BringMenuBack();
        SceneObject.SetActiveAndNotifyChildren(false);
        IsPending = false;
        Log.Info($"Dialog {Name} is closed");
        CallOnce(ref onHide);
        OnDeactivationCompleted?.Invoke(this);
    }

    /// <summary>False when the dialog is shown already; the callbacks then wait for the next hide and the next show.</summary>
    protected virtual bool ShowInternal(Action? onHide = null, Action? onCompleted = null)
    {
        this.onHide += onHide;
        onShow += onCompleted;
        if (!IsHiding)
        {
            Log.Warning($"The dialog {Name} is already visible.", this);
            return false;
        }

        var end = request.Begin(() =>
        {
            IsPending = false;
            Log.Info($"Dialog {Name} is open");
            CallOnce(ref onShow);
            OnActivationCompleted?.Invoke(this);
        });
        (IsPending, IsHiding) = (true, false);
        request.Shown();
        SceneObject.SetActiveAndNotifyChildren(true);
        UpdateData();
        Play(openAudio);
        if (HideCurrentMenu && (lastMenu = MenuManager.Instance.OrNull()?.CurrentMenu) is not null)
            MenuManager.Instance.DeactivateMenu(lastMenu);
        TweenInInternal(end);
        return true;
    }

    /// <summary>Fills the dialog's widgets from its data.</summary>
    protected abstract void UpdateData();

    protected virtual void TweenInInternal(Action? onCompleted) => Transitions.ComeIn(SceneObject, onCompleted);

    protected virtual void TweenOutInternal(Action? onCompleted) => Transitions.GoOut(SceneObject, onCompleted);

    /// <summary>What the back key does.</summary>
    protected virtual void PerformDefaultAction() => Hide();

    protected virtual void OnLocalize() => UpdateData();

    protected override void OnFrame()
    {
        if (Input.WasPressed(Key.Escape) && UseBackButton)
            PerformDefaultAction();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        request.CameOn();
    }

    // Its transitions stop as its object goes off, so the showing or hiding under way would never end by them.
    protected override void OnDisable()
    {
        if (!IsApplicationShuttingDown && IsPending)
            request.EndAsGoneOff();
    }

    protected override void OnLateFrame() => request.Settle(this, IsHiding);

    private static void Play(AudioObject? sound)
    {
        if (sound.Exists())
            AudioManager.Play(sound);
    }

    // Emptied first, because a callback may show or hide the dialog again with callbacks of its own.
    private static void CallOnce(ref Action? callbacks)
    {
        var waiting = callbacks;
        callbacks = null;
        waiting?.Invoke();
    }

    private void BringMenuBack()
    {
        if (!HideCurrentMenu || lastMenu.OrNull() is not { } menu)
            return;
        lastMenu = null;
        MenuManager.Instance.ActivateMenu(menu);
    }
}
