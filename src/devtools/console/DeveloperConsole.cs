/*
 * Hosts the developer pages: it finds the concrete IConsole classes by reflection, creates one of
 * each on awake, and draws a toolbar with the chosen page under it. Each GUI pass runs through
 * OnGui, which puts the console's skin in place, reads the activation key or the counted taps,
 * draws the window and the statistics, and restores the skin. Visibility changes only through
 * Show, which keeps isVisible in step with the gesture layer, the input capture and the pointer
 * blockers. OnDestroy gives back what the console still holds.
 */
using System.Reflection;
using Kiroa.Engine.Gestures;
using Kiroa.Engine.Physics;
using Kiroa.Engine.Widgets;
using Kiroa.Platform;

namespace Kiroa.Debugging.Console;

/// <summary>
/// A window of pages for developers, over the whole game. So that no child finds the cheats, it switches its own object off
/// unless the program was started with <see cref="Switch"/>; its pages exist either way.
/// </summary>
public sealed class DeveloperConsole : ComponentSingleton<DeveloperConsole>
{
    public const string Switch = "dev-console";

    private const float MobileSkinDensity = 500;
    private const int PagesInARow = 4;
    private const int TapsToToggle = 7;

    [Authored]
    public Font? font;

    [Authored]
    private GuiSkin? customSkin;

    [Authored]
    private GuiSkin? mobileCustomSkin;

    [Authored]
    private Key[] activationKeyCode = [Key.Backslash, Key.Caret];

    /// <summary>Where seven taps in a row open the console on a screen without keys, in pixels from the top left.</summary>
    [Authored]
    private Rect tapRect = new(0, 100, 50, 50);

    /// <summary>
    /// In toolbar order: currentToolbarIndex is a position in this list.
    /// </summary>
    private readonly List<IConsole> consoleInstances = [];
    private readonly StatisticsWindow statistics = new();
    private bool isVisible;
    private int currentToolbarIndex;
    private int taps;
    private TapRecognizer? gesture;
    private bool showStats;

    /// <summary>
    /// A density of exactly 500 still gets the ordinary skin, as does a denser screen without a
    /// mobile one. When the ordinary skin is missing too this is null, and OnGui keeps the skin
    /// that it found.
    /// </summary>
    public GuiSkin? CustomSkin =>
        mobileCustomSkin.Exists() && Screen.Density > MobileSkinDensity ? mobileCustomSkin : customSkin.OrNull();

    /// <summary>Module by module: the console's own pages, then the others by name.</summary>
    public static List<Type> GetConsoles() =>
        [
            .. World.Current.Types.Assemblies.SelectMany(module =>
                TypesOf(module)
                    .Where(type =>
                        type is { IsAbstract: false, ContainsGenericParameters: false }
                        && type.IsAssignableTo(typeof(IConsole))
                    )
                    .OrderBy(type => type.Namespace != typeof(IConsole).Namespace)
                    .ThenBy(type => type.Name, StringComparer.Ordinal)
            ),
        ];

    /// <summary>
    /// A page class needs a public constructor without parameters, or CreateInstance throws. A
    /// second call would append a second set of pages, since the list is not cleared here.
    /// </summary>
    public void InitializeConsoles() =>
        consoleInstances.AddRange(GetConsoles().Select(type => (IConsole)Activator.CreateInstance(type)!));

    /// <summary>While the console shows, keys, gestures and clicks do not reach the game.</summary>
    public void Show(bool enable)
    {
        isVisible = enable;
        GestureLayer.Enabled = !enable;
        Engine.Input.IsCapturedByGui = enable;
        BlockPointer(enable);
    }

    public void ShowStats(bool show) => showStats = show;

    public GuiStyle? GetCustomStyle(string name) => CustomSkin?.Find(name);

    protected override void OnAwake()
    {
        BlockPointer(false);
        // LogConsole subscribes to the log in its constructor, so messages are collected from here
        // on, even if the window is never opened.
        InitializeConsoles();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (!World.Current.Options.Switches.Contains(Switch))
            SceneObject.SetActive(false);
    }

    protected override void OnStart()
    {
        gesture = new();
        gesture.Recognized += tap => CountTap(tap.Position);
        GestureLayer.Register(gesture);
    }

    protected override void OnGui()
    {
        var skin = Gui.Skin;
        Gui.Skin = CustomSkin ?? skin;
        // Comes before the drawing, so that a toggle takes effect in the same pass.
        CheckInput();
        if (isVisible)
            DrawWindow();
        // Does not depend on isVisible: the figures stay on the screen after the console is
        // closed.
        if (showStats)
            statistics.Draw();
        Gui.Skin = skin;
    }

    protected override void OnDestroy()
    {
        // Destroyed while open, the console would otherwise leave the game without gestures and
        // input.
        if (isVisible)
            Show(false);
        if (gesture is not null)
            GestureLayer.Unregister(gesture);
        foreach (var page in consoleInstances)
            page.Dispose();
        consoleInstances.Clear();
        base.OnDestroy();
    }

    private static Type[] TypesOf(Assembly module)
    {
        // One type that cannot be loaded makes GetTypes throw for its whole assembly. That
        // assembly then adds no pages, and the search goes on with the others.
        try
        {
            return module.GetTypes();
        }
        catch (ReflectionTypeLoadException)
        {
            Log.Info($"Developer Console failed to get types from {module.FullName}.");
            return [];
        }
    }

    private void BlockPointer(bool blocks)
    {
        if (GetComponentInChildren<Collider>() is { } collider)
            collider.Enabled = blocks;
        if (GetComponentInChildren<CanvasGroup>() is { } group)
            group.Interactable = group.StopsPointer = blocks;
    }

    /// <summary>
    /// The tap's Y is flipped to count from the top, as tapRect does: on a screen 1080 high, a tap
    /// at (20, 960) becomes (20, 120), which lies in the default square. A tap elsewhere sets the
    /// count back to 0.
    /// </summary>
    private void CountTap(Vector2 at) => taps = tapRect.Contains(at with { Y = Screen.Height - at.Y }) ? taps + 1 : 0;

    private void CheckInput()
    {
        if (Gui.Event.Kind == GuiEventKind.KeyDown && activationKeyCode.Contains(Gui.Event.Key))
        {
            Show(!isVisible);
            Gui.UseEvent();
        }
        else if (taps >= TapsToToggle)
        {
            // Without this reset the count would stay at seven and toggle the console again in
            // every pass.
            taps = 0;
            Show(!isVisible);
        }
    }

    private void DrawWindow()
    {
        using var area = Flow.Area(new(Vector2.Zero, Screen.Size));
        using var window = Flow.Column(Gui.Skin.Window, FlowOptions.Fill);
        DrawHeader();
        GUIUtility.DrawSeparator();
        currentToolbarIndex = Flow.SelectionGrid(
            currentToolbarIndex,
            [.. consoleInstances.Select(page => page.Name)],
            PagesInARow
        );
        // Draws nothing if there is no page at that index, as when no page was found.
        consoleInstances.ElementAtOrDefault(currentToolbarIndex)?.DrawGUI();
    }

    private void DrawHeader()
    {
        using var row = Flow.Row();
        if (Flow.Button("Close", options: FlowOptions.Snug))
            Show(false);
        if (Flow.Button("Toggle Stats", options: FlowOptions.Snug))
            showStats = !showStats;
        Flow.FlexibleSpace();
        Flow.Label($"v{RuntimeBuildSettings.BundleVersion}", options: FlowOptions.Snug);
    }
}
