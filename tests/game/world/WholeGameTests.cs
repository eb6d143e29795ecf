/*
 * Plays the game from a new save through the player's own taps and checks its pace in game time.
 * Each round makes a run, picks up what lies in the camp, feeds a dinosaur if there is fruit, and
 * builds the next level once it can be paid for. Rounds go on until no level is left and the
 * record holds all the dinosaurs.
 */
using Wendrel.GameLogic.BaseUpgrades;
using Wendrel.GameLogic.Dinosaurs;
using Wendrel.GameLogic.Minigames;
using Wendrel.GameLogic.Player;
using Wendrel.GameLogic.World;
using Wendrel.GameLogic.World.Runner;
using Wendrel.Playtest;
using Xunit.Abstractions;

namespace Wendrel.Tests.Camp;

public sealed class WholeGameTests(ITestOutputHelper output) : InCamp
{
    private const int AllKinds = 7;

    private static BaseUpgradeSettings? NextLevel => Me.Record.NextBaseUpgrade?.Settings;

    /// <summary>
    /// False once no level is left, so later rounds only run, collect and feed.
    /// </summary>
    private static bool CanBuild =>
        NextLevel is { } level
        && Has(Currency.Coins, level.CoinPrice)
        && Has(Currency.BluePrints, level.BluePrintPrice)
        && Has(Currency.GlowingFruits, level.GlowingFruitPrice);

    [Fact]
    public void A_new_player_builds_the_whole_camp_and_frees_all_seven_in_two_to_three_hours()
    {
        LaunchIntoCamp();
        List<int> runsPerLevel = [0];
        var levelBegan = 0f;

        for (var runs = 0; NextLevel is not null || Me.Record.Dinosaurs.Count < AllKinds; runs++)
        {
            // Also ends the loop if progress stalls, which would otherwise go on for ever.
            Assert.InRange(Time.Elapsed / 3600, 0, 3);
            // Looked up afresh each round, since a new level may have brought another vehicle.
            var vehicles = Scenes.FindAll<RunnerController>();
            // Vehicles take turns. Careful driving lasts 60 s on the first run, 100 s after ten
            // and 180 s from thirty on.
            GoOnARun(vehicles[runs % vehicles.Count].Name, CarefulSeconds(runs));
            runsPerLevel[^1]++;
            while (Scenes.Find<Collectible>() is { } lying)
                Player.Visit(lying.Name);
            // The pattern needs at least one dinosaur, which keeps the remainder below from
            // dividing by zero.
            if (Has(Currency.GlowingFruits, 1) && Scenes.FindAll<DinosaurAgent>() is [_, ..] dinosaurs)
                Feed(dinosaurs[runs % dinosaurs.Count].Name);
            if (!CanBuild)
                continue;
            Player.Visit("Base/Upgrade");
            Player.Tap("Upgrade/Build");
            Player.Tap("Upgrade/Close");
            Player.WaitUntil(() => MinigameRuntimeManager.Current is null);
            output.WriteLine(
                $"Level {runsPerLevel.Count}: {runsPerLevel[^1]} runs, {(Time.Elapsed - levelBegan) / 60:0} minutes."
            );
            levelBegan = Time.Elapsed;
            // The last entry counts runs for the level in progress, so entry 0 holds those made
            // before the first build.
            runsPerLevel.Add(0);
        }

        output.WriteLine($"In all: {runsPerLevel.Sum()} runs, {Time.Elapsed / 60:0} minutes.");
        Assert.InRange(runsPerLevel[0], 2, 3);
        Assert.InRange(Time.Elapsed / 3600, 2, 3);
        Assert.Equal(AllKinds, DinosaurManager.Dinosaurs.Count);
    }

    private static bool Has(Currency currency, int price) => Me.Record.Credits.GetValueOrDefault(currency) >= price;

    /// <summary>How long a child keeps their mind on the track: a minute at first, and three with practice.</summary>
    private static float CarefulSeconds(int runsSoFar) => float.Min(60 + 4 * runsSoFar, 180);

    private void Feed(string dinosaur)
    {
        Player.Visit(dinosaur);
        Player.Tap("Feed/Fruit");
        Player.WaitFor("Fact");
        Player.Tap("Fact/Close");
        Player.Tap("Feed/Back");
        Player.WaitUntil(() => MinigameRuntimeManager.Current is null);
    }

    private void GoOnARun(string vehicle, float carefulSeconds)
    {
        Player.SetOut(vehicle);
        new Driver(Player).Drive(carefulSeconds);
        // Only the careless drive's result is checked: it must give false before the tally is
        // awaited.
        Assert.False(new Driver(Player) { IsCareless = true }.Drive(300));
        Player.WaitFor("Tally", limit: 60);
        Run(6);
        Player.Tap("Tally/Home");
        Player.WaitFor("HUD");
    }
}
