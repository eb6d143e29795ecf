using Kiroa.Debugging.Console;

namespace Wendrel.Tests.DevTools;

/// <summary>The game as it runs with <c>--dev-console</c>.</summary>
public abstract class ConsoleWorld : Playing
{
    protected ConsoleWorld() => Restart(World.Options with { Switches = [DeveloperConsole.Switch] });

    /// <summary>The console alone, with no game behind it.</summary>
    protected void StartConsole()
    {
        Resources.Require<SceneObject>("developer-console").Clone();
        Step();
    }

    /// <summary>As a keyboard sends it: the key, and its character.</summary>
    protected void PressBackslash()
    {
        Host.Events.Enqueue(InputEvent.Press(Key.Backslash));
        Play(InputEvent.Type("\\"), InputEvent.Release(Key.Backslash));
    }

    protected void Click(params string[] captions)
    {
        foreach (var caption in captions)
            this.ClickCaption(caption);
    }
}
