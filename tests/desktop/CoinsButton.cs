using System.Diagnostics;
using Kiroa.Debugging.Console;
using Wendrel.GameLogic.Player;
using Wendrel.Playtest;

namespace Wendrel.Desktop.Tests;

/// <summary>
/// Where the developer console of the real program has the page and the button that give coins, in its window's
/// pixels. Each click on the button changes the record and saves it.
/// </summary>
internal sealed record CoinsButton(Vector2 Page, Vector2 Button)
{
    /// <summary>Finds them on the headless host at its screen size, and leaves the world restarted on the game it saved.</summary>
    public static CoinsButton Rehearse(TestWorld world)
    {
        world.Restart(Product.Options with { Switches = [DeveloperConsole.Switch] });
        (SavedGame.Fullest with { Blueprints = 7, Fruit = 11 }).Write();
        Product.Start();
        world.RunUntil(() => LocalPlayer.Instance.IsInitialized);
        world.Press(Key.Backslash);
        var page = world.Caption("Player").Place.Center;
        world.Click(page);
        world.Step();
        var found = new CoinsButton(InWindow(page), InWindow(world.Caption("Add 500 Coins").Place.Center));
        world.Restart();
        return found;

        static Vector2 InWindow(Vector2 at) => new(at.X, Screen.Height - at.Y);
    }

    /// <summary>Opens the console in the program's window, and gives what has xdotool click the page and the button.</summary>
    public string OpenIn(Process program) => OpenIn(program.Id);

    public string OpenIn(int processId)
    {
        var window = Xdotool.Run($"search --sync --onlyvisible --all --pid {processId} --name Wendrel");
        Xdotool.Run($"windowfocus --sync {window} key backslash");
        return $"{MoveTo(Page)} click 1 {MoveTo(Button)} click 1";

        string MoveTo(Vector2 at) => $"mousemove --window {window} {(int)at.X} {(int)at.Y}";
    }
}
