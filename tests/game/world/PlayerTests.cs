/*
 * Tests the player's record and the world built from it: paying, announcing balances, giving
 * dinosaurs a home and building the camp again. The tests act on the player object without
 * touching the screen, and then compare return values with the stored record, the events raised
 * and the objects in the scene. Refused actions matter as much as successful ones, since they must
 * change nothing.
 */
using Kiroa.EventSystems;
using Wendrel.GameLogic.Dinosaurs;
using Wendrel.GameLogic.Player;
using Wendrel.GameLogic.Runner;
using Wendrel.GameLogic.World;
using Wendrel.GameLogic.World.Base;
using Wendrel.GameLogic.World.Base.Events;
using Wendrel.GameLogic.World.Runner;

namespace Wendrel.Tests.Camp;

public sealed class PlayerTests : InCamp
{
    /// <summary>
    /// The save holds 10 coins and 4 blueprints. 6 + 6 coins are too many although each part is
    /// affordable; 5 + 5 fit but 5 blueprints do not; two maximal costs would wrap to -2 in an int
    /// sum and look cheap; 6 + 4 and 4 fit exactly.
    /// </summary>
    [Theory]
    [InlineData(6, 6, 0, false)]
    [InlineData(5, 5, 5, false)]
    [InlineData(int.MaxValue, int.MaxValue, 0, false)]
    [InlineData(6, 4, 4, true)]
    public void A_list_of_costs_is_paid_whole_or_not_at_all(int coins, int moreCoins, int blueprints, bool isPaid)
    {
        OpenCamp(new() { Coins = 10, Blueprints = 4 });

        Assert.Equal(
            isPaid,
            Me.RemoveCredits([(Currency.Coins, coins), (Currency.BluePrints, blueprints), (Currency.Coins, moreCoins)])
        );

        Assert.Equal(isPaid ? (0, 0) : (10, 4), (Stored.Credits[Currency.Coins], Stored.Credits[Currency.BluePrints]));
    }

    [Fact]
    public void Balances_are_announced_when_they_change_and_a_new_game_has_none()
    {
        OpenCamp();
        List<int> announced = [];
        Me.OnCurrencyChanged += (_, balance) => announced.Add(balance);

        // Removing nothing is refused and announces nothing, as is removing 4 from 3.
        Assert.False(Me.RemoveCredits(Currency.Coins, 0));
        // Announces 7 without adding it: the 3 added next are announced as a balance of 3, not 10.
        Me.ShowIntermediateCurrency(Currency.Coins, 7);
        Me.AddCredits(Currency.Coins, 3);
        Assert.False(Me.RemoveCredits(Currency.Coins, 4));
        Assert.True(Me.RemoveCredits(Currency.Coins, 3));

        Assert.Equal([7, 3, 0], announced);
    }

    [Fact]
    public void A_dinosaur_caught_twice_keeps_its_one_home_and_a_locked_kind_gets_none()
    {
        OpenCamp();
        // A second free home that would take either kind. It must stay empty, which shows that
        // neither the repeated catch nor the locked kind was housed there.
        var spare = Me.Record.Enclosures.LoadOrCreateRecord(
            Load<EnclosureSettings>("{ is: EnclosureSettings, isUnlocked: true, type: [Triceratops, Stegosaurus] }")
        );

        Assert.True(Me.AddDinosaur(Catch("triceratops")));
        Assert.False(Me.AddDinosaur(Catch("triceratops")));
        Assert.False(Me.AddDinosaur(Catch("stegosaurus")));

        Assert.True(spare.IsEmpty);
        Assert.Single(DinosaurManager.Dinosaurs);
        Assert.Contains("The Dinosaur.Stegosaurus isn't unlocked yet.", TakeLog(LogLevel.Info));
    }

    [Fact]
    public void A_dinosaur_from_a_save_that_is_let_go_frees_its_enclosure()
    {
        OpenCamp(new() { Dinosaurs = ["triceratops"] });
        var dinosaur = Catch("triceratops");
        // Kept before the removal, so that the check looks at the enclosure the dinosaur lived in.
        var home = dinosaur.Enclosure!;

        Assert.True(Me.RemoveDinosaur(dinosaur));
        Assert.False(Me.RemoveDinosaur(dinosaur));

        Assert.True(home.IsEmpty);
        Assert.Empty(Scenes.FindAll<DinosaurAgent>());
    }

    [Fact]
    public void An_enclosure_takes_dinosaurs_only_while_it_is_unlocked_and_says_so_once()
    {
        OpenCamp();
        Assert.True(EnclosureManager.TryGetEnclosure(DinosaurType.Triceratops, out var home));
        var unlocks = 0;
        // Counts only news about this enclosure, so the unlocking of another would not disturb the
        // result.
        EventSystem.Instance.AddListener<EnclosureUnlockedEvent>(news => unlocks += news.Record == home.Record ? 1 : 0);

        home.Record.IsUnlocked = false;
        Assert.False(Me.AddDinosaur(Catch("triceratops")));
        Me.UnlockEnclosure(home.Record.Settings!);
        // The second call finds the enclosure unlocked already and must raise no event.
        Me.UnlockEnclosure(home.Record.Settings!);

        Assert.True(Me.AddDinosaur(Catch("triceratops")));
        Assert.Equal(1, unlocks);
    }

    [Fact]
    public void Building_the_camp_again_doubles_nothing()
    {
        OpenCamp(new() { Level = 8, Dinosaurs = ["triceratops"] });
        Drop("coins");
        var before = Census();

        // Three ways to build the camp again follow: initialising the world, loading the player,
        // and travelling away and back.
        Me.InitializeWorld();
        Assert.Equal(before, Census());
        Me.Load();
        Assert.Equal(before, Census());
        Travel("ShowRoomScene");
        Travel("Main");
        Assert.Equal(before, Census());

        // The tuple compares by value even as an object. The score modifiers are included because
        // an upgrade applied twice would show in them and not in the number of objects.
        static object Census() =>
            (
                Scenes.FindAll<DinosaurAgent>().Count,
                Scenes.FindAll<Collectible>().Count,
                Scenes.FindAll<RunnerController>().Count,
                Base.TotalScoreModifier,
                Base.ApplyGlobalModifier(100, ScoreEventType.CoinCollected)
            );
    }
}
