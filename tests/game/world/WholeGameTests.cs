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
    private const float CarefulSeconds = 80;
    private const int AllKinds = 7;

    private static BaseUpgradeSettings? NextLevel => Me.Record.NextBaseUpgrade?.Settings;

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

        for (var runs = 0; NextLevel is not null || Me.Record.Dinosaurs.Count < AllKinds; runs++)
        {
            Assert.InRange(Time.Elapsed / 3600, 0, 3);
            var vehicles = Scenes.FindAll<RunnerController>();
            GoOnARun(vehicles[runs % vehicles.Count].Name);
            runsPerLevel[^1]++;
            while (Scenes.Find<Collectible>() is { } lying)
                Player.Visit(lying.Name);
            if (!CanBuild)
                continue;
            Player.Visit("Base/Upgrade");
            Player.Tap("Upgrade/Build");
            Player.Tap("Upgrade/Close");
            Player.WaitUntil(() => MinigameRuntimeManager.Current is null);
            runsPerLevel.Add(0);
        }

        output.WriteLine($"Runs at each level: {string.Join(' ', runsPerLevel)}; {Time.Elapsed / 60:0} minutes.");
        Assert.InRange(runsPerLevel[0], 2, 3);
        // This player never dawdles and misses little, so they mark the short end.
        Assert.InRange(Time.Elapsed / 3600, 1.75f, 3);
        Assert.Equal(AllKinds, DinosaurManager.Dinosaurs.Count);
    }

    private static bool Has(Currency currency, int price) => Me.Record.Credits.GetValueOrDefault(currency) >= price;

    private void GoOnARun(string vehicle)
    {
        Player.SetOut(vehicle);
        new Driver(Player).Drive(CarefulSeconds);
        Assert.False(new Driver(Player) { IsCareless = true }.Drive(300));
        Player.WaitFor("Tally", limit: 60);
        Run(6);
        Player.Tap("Tally/Home");
        Player.WaitFor("HUD");
    }
}
