/*
 * Opens a save with every kind of dinosaur, visits and feeds each in turn, then sets out once in
 * each of three vehicles. Feed and Drive both end by waiting for the HUD, since the next round
 * starts from the camp.
 */
using Wendrel.GameLogic.Dinosaurs;

namespace Wendrel.Playtest;

/// <summary>The end of the game: the full camp, each dinosaur close up, and a short drive in each of the other vehicles.</summary>
internal sealed class WholeIsland(Session session, Album album) : AbstractLeg(session, album)
{
    public override void Walk()
    {
        // The save gets one fruit fewer than there are kinds. With five kinds the first four meals
        // are paid for, and the fifth shows the feeding screen without fruit.
        string[] kinds = [.. Resources.Library.All<DinosaurSettings>().Select(kind => kind.Id)];
        Launch(
            new()
            {
                Level = int.MaxValue,
                Fruit = kinds.Length - 1,
                Dinosaurs = kinds,
            }
        );
        Player.EnterCamp();
        Photograph("last-camp", after: 2);
        foreach (var kind in kinds)
            Feed(kind);
        foreach (var vehicle in new[] { "Buggy", "Airboat", "Helicopter" })
            Drive(vehicle);
    }

    private void Feed(string kind)
    {
        // Read before the tap, because the meal itself may spend the last fruit.
        var hasFruit = Balance(GameLogic.Player.Currency.GlowingFruits) > 0;
        Player.Visit($"camp-{kind}");
        Player.Wait(1.2f);
        Player.Tap("Feed/Fruit");
        if (hasFruit)
            Player.WaitFor("Fact");
        Photograph(hasFruit ? kind : $"{kind}-without-fruit", after: 0.3f);
        Player.Dismiss("Fact");
        Player.Press(Key.Escape);
        Player.WaitFor("HUD");
        Player.Wait(1);
    }

    private void Drive(string vehicle)
    {
        Player.SetOut(vehicle);
        Player.WaitOut("Countdown");
        for (var second = 0; second < 3; second++)
        {
            Player.Wait(1);
            Player.Dismiss("Tutorial");
        }
        Photograph($"run-by-{vehicle.ToLowerInvariant()}");
        // A lesson may have opened since the loop last closed one.
        Player.Dismiss("Tutorial");
        Player.Tap("Runner/Home");
        Player.WaitFor("HUD");
    }
}
