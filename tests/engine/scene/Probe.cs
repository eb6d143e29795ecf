/*
 * Records lifecycle hooks and the Ping message as words in one list per world, in the order they
 * happen, for tests to read and empty through Take. Tests can hang an action on creation or on a
 * frame to interfere at that moment.
 */
namespace Kiroa.Engine.Tests.Scenery;

/// <summary>Writes down its hooks, as "name.hook".</summary>
public class Probe : Component
{
    private static readonly PerWorld<List<string>> calls = new(() => []);

    public Action? Created { get; set; }
    public Action? Framed { get; set; }

    /// <summary>The calls since the last time, separated by spaces.</summary>
    public static string Take()
    {
        var taken = string.Join(' ', calls.Value);
        calls.Value.Clear();
        return taken;
    }

    protected void Note(string what) => calls.Value.Add($"{Name}.{what}");

    protected override void OnCreate()
    {
        Note("create");
        // The note comes first, so the hook is on record even when the action throws or switches
        // the object off.
        Created?.Invoke();
    }

    protected override void OnFrame()
    {
        Note("frame");
        Framed?.Invoke();
    }

    protected override void OnEnable() => Note("enable");

    protected override void OnFirstFrame() => Note("first");

    protected override void OnPause(bool paused) => Note(paused ? "pause" : "resume");

    protected override void OnQuit() => Note("quit");

    protected override void OnDisable() => Note("disable");

    protected override void OnDestroy() => Note("destroy");

    /// <summary>
    /// Reached by name through SendMessage and BroadcastMessage, so renaming it breaks the tests
    /// without a compile error.
    /// </summary>
    private void Ping(int number) => Note($"ping{number}");
}
