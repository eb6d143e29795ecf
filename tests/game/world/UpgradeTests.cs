/*
 * Checks what base upgrades give: bonus texts, new dinosaurs and vehicles, credited pickups, and
 * colliders that give way to a vehicle.
 */
using Kiroa.Engine.Physics;
using Wendrel.GameLogic.Player;
using Wendrel.GameLogic.Runner;
using Wendrel.GameLogic.World.Runner;

namespace Wendrel.Tests.Camp;

public sealed class UpgradeTests : InCamp
{
    /// <summary>
    /// 0.53f is stored slightly below 0.53, so merely cutting 0.53f * 100 down would read 52. The
    /// last row keeps the two texts apart: 0.01 shows as 1% in the total but as 0% for coins.
    /// </summary>
    [Theory]
    [InlineData(0.53f, "+53%", "+53%")]
    [InlineData(0.3f, "+30%", "+30%")]
    [InlineData(0.01f, "+1%", "+0%")]
    public void Bonuses_read_as_they_were_authored(float bonus, string total, string pickups)
    {
        Base.TotalScoreModifier = bonus;
        Base.SetGlobalModifier(ScoreEventType.CoinCollected, bonus);

        Assert.Equal(
            (total, pickups),
            (Base.TotalScoreModifierText, Base.GetGlobalModifierText(ScoreEventType.CoinCollected))
        );
    }

    [Fact]
    public void The_levels_bring_every_dinosaur_and_vehicle_and_then_there_are_no_more()
    {
        OpenCamp();
        List<(int Kinds, int Vehicles)> grown = [];

        // Notes the state before each upgrade, so the starting level is counted too; the refused
        // upgrade ends the loop.
        do grown.Add(
            (int.PopCount((int)Me.Record.GetUnlockedDinosaurTypes()), Scenes.FindAll<RunnerController>().Count)
        );
        while (Base.UpgradeBase());

        Assert.Equal([(2, 1), (3, 1), (4, 2), (5, 2), (5, 3), (6, 3), (7, 4), (7, 4)], grown);
        // 15 has four bits set, one for each vehicle in the last pair.
        Assert.Equal(15, (int)Base.AllUnlockedBaseVehicleTypes);
        Assert.Null(Stored.NextBaseUpgrade);
    }

    [Fact]
    public void Pickups_that_a_run_left_uncounted_are_credited_with_the_bonus()
    {
        OpenCamp(new() { Level = 8 });
        RunnerManager.Instance.Initialize();
        RunnerManager.Instance.ScoreModule!.Pickups[Currency.Coins] = 10;

        Base.SpawnBase();

        Assert.Equal(20, Me.Record.Credits[Currency.Coins]);
    }

    [Fact]
    public void A_part_of_the_base_stops_catching_taps_when_its_vehicle_comes()
    {
        OpenCamp();
        var garage = Spawn(
                "{ BoxCollider: {}, BaseUpgradeController: { baseUpgradeColliders: { collider: ., vehicleType: Buggy } } }"
            )
            .GetComponent<BoxCollider>()!;

        // The second vehicle comes with the second upgrade, so the first must leave the collider
        // on.
        Base.UpgradeBase();
        Assert.True(garage.Enabled);
        Base.UpgradeBase();
        Assert.False(garage.Enabled);
    }
}
