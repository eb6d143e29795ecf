using Wendrel.Desktop;
using Wendrel.Playtest;

namespace Wendrel.Tests;

/// <summary>The base of the scenarios: the shipped game, headless, with a player in front of it.</summary>
public abstract class Playing : TestWorld
{
    protected Playing()
        : base(shippedContent: true) => Player = new(Host, () => Step());

    protected Player Player { get; }

    /// <summary>Starts the program, with a saved game in place of whatever was stored.</summary>
    protected static void Launch(SavedGame? save = null)
    {
        save?.Write();
        Product.Start();
    }

    protected void LaunchIntoCamp(SavedGame? save = null)
    {
        Launch(save);
        Player.EnterCamp();
    }

    protected void Relaunch()
    {
        Restart();
        Launch();
    }
}
