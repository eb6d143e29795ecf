/*
 * Covers the life of items lying in the camp: how they appear over time, how they are collected by
 * hand or by themselves, and what is credited. The tests put items down through the manager or by
 * moving the next spawn time, then compare the live record, the stored record and the objects in
 * the scene.
 */
using Wendrel.GameLogic.Items;
using Wendrel.GameLogic.Player;
using Wendrel.GameLogic.World;
using Wendrel.Playtest;

namespace Wendrel.Tests.Camp;

public sealed class CollectibleTests : InCamp
{
    [Fact]
    public void After_a_long_absence_the_camp_fills_up_and_the_next_item_takes_its_time()
    {
        OpenCamp();
        // Moving the due time back by 30 days stands in for the absence; the next step catches up.
        Me.Record.NextCollectibleSpawn -= TimeSpan.FromDays(30);
        Step();

        // Counting distinct spawn points means that two items on one point would count once and
        // fail the test.
        Assert.Equal(5, Me.Record.Collectibles.DistinctBy(item => item.SpawnpointSettingsId).Count());
        Assert.InRange((Me.Record.NextCollectibleSpawn - Time.Now.LocalDateTime).TotalSeconds, 29, 60);
        var places = Places();
        Restart();
        OpenCamp();
        Assert.Equal(places, Places());

        static List<Vector3> Places() => Scenes.FindAll<Collectible>().ConvertAll(item => item.Transform.Position);
    }

    [Fact]
    public void An_item_is_collected_once()
    {
        OpenCamp();
        var lying = Drop("coins");

        Assert.True(Me.Collect(lying));
        Assert.False(Me.Collect(lying));

        Assert.Equal(Item("coins").Count, Stored.Credits[Currency.Coins]);
    }

    [Fact]
    public void An_item_can_collect_itself_unless_the_camp_is_cleared_first()
    {
        OpenCamp();
        Drop("fruit", autoCollect: true);
        Run(3.1f);
        Assert.Equal(Item("fruit").Count, Me.Record.Credits[Currency.GlowingFruits]);

        var spared = Drop("fruit", autoCollect: true);
        // Clearing takes the object out of the scene but leaves its record, and the 4 s outlast
        // the 3.1 s after which the first fruit had collected itself.
        Me.ClearWorld();
        Run(4);

        Assert.Contains(spared, Me.Record.Collectibles);
        Assert.Empty(Scenes.FindAll<Collectible>());
    }

    [Fact]
    public void A_reference_item_lies_with_its_own_count_and_a_tap_credits_what_it_stands_for()
    {
        LaunchIntoCamp();
        var heap = Load<ItemSettings>(
            "{ is: ItemSettings, type: Reference, reference: items#coins, attributes: { count: 500 } }"
        );
        Assert.True(CollectiblesManager.SpawnCollectible(Me, new(4, 0, -9), Quaternion.Identity, heap, false));
        var lying = Me.Record.Collectibles[^1];

        var shown = Scenes.FindAll<Collectible>().Single(item => item.CollectibleRecord == lying);
        Player.Tap(Sight.PointOn(shown.SceneObject)!.Value);

        // The record keeps the id of the referenced item but the count of the reference, 500. The
        // tap still credits the count of the coins item itself.
        Assert.Equal(
            ("Item.Coins", "coins", 500),
            (heap.Name, lying.ItemRecord.ItemSettingsId, lying.ItemRecord.Count)
        );
        Assert.DoesNotContain(lying, Me.Record.Collectibles);
        Assert.Equal(Item("coins").Count, Stored.Credits[Currency.Coins]);
    }
}
