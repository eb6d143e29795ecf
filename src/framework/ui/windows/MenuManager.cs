using Kiroa.Attributes;
using Kiroa.Audio;
using Kiroa.EventSystems;
using Kiroa.EventSystems.Events;

namespace Kiroa.UI.Window;

/// <summary>What a switch does to the menu that it leaves.</summary>
public enum MenuDeactivationType
{
    None,
    Deactivate,

    /// <summary>Its object is switched off at once, and its state stays.</summary>
    Hide,
}

/// <summary>
/// Knows every menu below it by name, keeps one of them current, and queues the requests that come during a switch. It
/// also lists the modal dialogs.
/// </summary>
public class MenuManager : ComponentSingleton<MenuManager>
{
    private readonly Queue<MenuActivationDelegate> activationQueue = [];
    private readonly Dictionary<string, Menu> menus = [];

    [Authored, WindowField(typeof(Menu))]
    private string startMenu = "";

    [Authored]
    private string editorStartMenu = "";

    [Authored]
    private bool useEditorStartMenu;

    [Authored, ReorderableList]
    private SceneObject[] modalDialogs = [];

    private AudioObjectComponent? currentMusic;

    public event Action<Menu>? onActivateMenu;
    public event Action<Menu>? onDeactivateMenu;

    public Menu? CurrentMenu
    {
        get => field.OrNull();
        private set;
    }

    /// <summary>True from a request until the new menu starts to come in.</summary>
    public bool IsPendingTransition { get; private set; }

    public IReadOnlyDictionary<string, Menu> Menus => menus;

    public bool IsAnyDialogActive => AnyDialog(static dialog => dialog.IsActive);

    /// <summary>Whether an open dialog takes the back key.</summary>
    public bool IsAnyBlockingDialogActive => AnyDialog(static dialog => dialog.IsActive && dialog.UseBackButton);

    public Menu? GetMenu(string? name) => menus.GetValueOrDefault(name ?? "");

    public void ActivateMenu(
        string name,
        Action? onCompleted = null,
        MenuDeactivationType deactivateCurrent = MenuDeactivationType.Deactivate
    ) => ActivateMenu(GetMenu(name), onCompleted, deactivateCurrent);

    public void ActivateMenu(
        Menu? menu,
        Action? onCompleted = null,
        MenuDeactivationType deactivateCurrent = MenuDeactivationType.Deactivate
    )
    {
        // The current menu answers at once, even while a switch away from it runs, and one that was sent away with none in
        // its place turns back where it stands; anything else waits its turn.
        var request = new MenuActivationDelegate(menu, onCompleted, deactivateCurrent);
        if (IsShownAndCurrent(menu) || activationQueue.Count == 0 && !IsAnyMenuPending(besides: SentAway(menu)))
            Serve(request);
        else
        {
            IsPendingTransition = true;
            activationQueue.Enqueue(request);
        }
    }

    public bool DeactivateMenu(string name, Action? onCompleted = null) => DeactivateMenu(GetMenu(name), onCompleted);

    /// <summary>Tells whether a deactivation was started. A current menu stops being current at once.</summary>
    public bool DeactivateMenu(Menu? menu, Action? onCompleted = null)
    {
        IsPendingTransition = true;
        if (!menu.Exists() || menu.IsDeactivatedOrPending)
        {
            Conclude(onCompleted);
            return false;
        }
        onDeactivateMenu?.Invoke(menu);
        menu.Deactivate(() => Conclude(onCompleted));
        if (menu == CurrentMenu && menu.IsDeactivatedOrPending)
            CurrentMenu = null;
        return true;
    }

    public bool ActivateMenuImmediately(string name) => ActivateMenuImmediately(GetMenu(name));

    /// <summary>Shows a menu without its transitions, and leaves the current one as it is.</summary>
    public bool ActivateMenuImmediately(Menu? menu)
    {
        if (!menu.Exists() || menu.IsActiveOrPending)
            return false;
        onActivateMenu?.Invoke(menu);
        menu.ActivateImmediately();
        CurrentMenu = menu;
        PlayMusic(menu.Music);
        return true;
    }

    public bool DeactivateMenuImmediately(string name, bool updateCurrentMenu = true) =>
        DeactivateMenuImmediately(GetMenu(name), updateCurrentMenu);

    public bool DeactivateMenuImmediately(Menu? menu, bool updateCurrentMenu = true)
    {
        if (!menu.Exists() || menu.IsDeactivatedOrPending)
            return false;
        onDeactivateMenu?.Invoke(menu);
        menu.DeactivateImmediately();
        if (updateCurrentMenu && menu == CurrentMenu)
            CurrentMenu = null;
        return true;
    }

    public void RemoveMenu(Menu menu)
    {
        if (menus.ContainsValue(menu))
            menus.Remove(menu.Name);
    }

    public void CloseAllDialogs()
    {
        foreach (var entry in modalDialogs)
            if (DialogOn(entry) is { IsActive: true } dialog)
                dialog.Hide(null);
    }

    public IModalDialog? GetModalDialog(string name) =>
        Array.Find(modalDialogs, entry => entry.Name == name) is { } named ? DialogOn(named) : null;

    /// <summary>The first listed object that has a component of the type, on itself or below it.</summary>
    public SceneObject? GetModalDialog(Type type)
    {
        foreach (var entry in modalDialogs)
        {
            using var components = CachedList<Component>.Get();
            foreach (var component in entry.GetComponentsInChildren(components, includeInactive: true))
                if (type.IsInstanceOfType(component))
                    return entry;
        }
        return null;
    }

    public T? GetModalDialog<T>()
        where T : class => GetModalDialog(typeof(T))?.GetComponent<IModalDialog>() as T;

    /// <summary>An entry without a dialog is offered to the test as null.</summary>
    public IModalDialog? FindFirstModalDialog(Predicate<IModalDialog?> predicate)
    {
        foreach (var entry in modalDialogs)
            if (entry.GetComponent<IModalDialog>() is var dialog && predicate(dialog))
                return dialog;
        return null;
    }

    protected override void OnAwake()
    {
        // Dialogs are authored switched off, and a singleton registers only when it has been active.
        foreach (var dialog in modalDialogs)
        {
            dialog.SetActive(true);
            dialog.SetActive(false);
        }

        menus.Clear();
        foreach (var menu in GetComponentsInChildren<Menu>(includeInactive: true))
            if (menus.TryAdd(menu.Name, menu))
                menu.SceneObject.SetActive(false);
            else
                Log.Error($"MenuManager already contains a menu with the name {menu.Name}", menu);
    }

    protected override void OnStart() =>
        ActivateMenu(
            Application.IsEditor && useEditorStartMenu && editorStartMenu.Length > 0 ? editorStartMenu : startMenu
        );

    // A menu that was sent away outside the queue does not tell it when it has gone, so the queue is looked at in every
    // frame.
    protected override void OnFrame() => RunQueuedRequests();

    private static IModalDialog? DialogOn(SceneObject entry)
    {
        var dialog = entry.GetComponent<IModalDialog>();
        if (dialog is null)
            Log.Warning($"{entry.Name} - is not of type IModalDialog!", entry);
        return dialog;
    }

    private bool AnyDialog(Predicate<IModalDialog> test)
    {
        foreach (var entry in modalDialogs)
            if (DialogOn(entry) is { } dialog && test(dialog))
                return true;
        return false;
    }

    private void ActivateMenuInternal(Menu? menu, Action? onCompleted)
    {
        if (!menu.Exists())
        {
            Conclude(onCompleted);
            return;
        }

        onActivateMenu?.Invoke(menu);
        CurrentMenu = menu;
        if (menu.IsDeactivatedOrPending)
            menu.Activate(Activated);
        else
        {
            menu.Show(skipTransitions: true);
            Activated();
        }
        IsPendingTransition = false;

        void Activated()
        {
            onCompleted?.Invoke();
            // One that was taken away before it came in brings no music.
            if (menu.IsActiveOrPending)
                PlayMusic(menu.Music);
            RunQueuedRequests();
        }
    }

    private bool IsShownAndCurrent(Menu? menu) =>
        CurrentMenu is { SceneObject.IsSwitchedOn: true } current && current == menu;

    private void Serve(MenuActivationDelegate request)
    {
        var (menu, onCompleted, deactivateCurrent) = request;
        IsPendingTransition = true;
        if (IsShownAndCurrent(menu))
        {
            Conclude(onCompleted);
            return;
        }

        var previous = CurrentMenu;
        EventSystem.Instance.SendEvent<MenuSwitchEvent>(e => (e.Menu, e.PreviousMenu) = (menu, previous));
        var leaving = previous == menu ? null : previous;
        if (leaving is not null && deactivateCurrent == MenuDeactivationType.Deactivate)
        {
            leaving.Deactivate(() => ActivateMenuInternal(menu, onCompleted));
            return;
        }
        if (deactivateCurrent == MenuDeactivationType.Hide)
            leaving?.Hide();
        ActivateMenuInternal(menu, onCompleted);
    }

    private void RunQueuedRequests()
    {
        while (!IsAnyMenuPending(besides: null) && activationQueue.TryDequeue(out var next))
            Serve(next);
    }

    // A menu that was sent away still tweens out after it stopped being current, and the next one waits for it. The
    // current menu may be one that was handed in rather than found below the manager.
    private bool IsAnyMenuPending(Menu? besides)
    {
        foreach (var menu in menus.Values)
            if (menu.IsPending && menu != besides)
                return true;
        return CurrentMenu is { IsPending: true } current && current != besides;
    }

    /// <summary>The menu itself when it is on its way out with none in its place, so that asking for it turns it back.</summary>
    private Menu? SentAway(Menu? menu) =>
        menu is { State: MenuState.PendingDeactivation } && CurrentMenu is null ? menu : null;

    private void Conclude(Action? onCompleted)
    {
        onCompleted?.Invoke();
        IsPendingTransition = false;
    }

    private void PlayMusic(AudioObject? newMusic)
    {
        // A player that was stopped keeps its sound while it fades out.
        var playing = currentMusic.OrNull() is { IsRunning: true } player ? player.CurrentAudioObject : null;
        if (newMusic.Exists() && playing != newMusic)
            currentMusic = AudioManager.CrossFadeMusic(newMusic);
    }

    private sealed record MenuActivationDelegate(
        Menu? Menu,
        Action? OnCompleted,
        MenuDeactivationType DeactivateCurrent
    );
}
