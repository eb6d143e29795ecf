/*
 * Checks the enemies that share the track with the player: freeing a caged dinosaur by taps,
 * collisions, and the return of agents and effects to the pool. Most tests draw a carrier in the
 * left lane, drive until it is there, and act on Carrier, which finds the current one in the scene
 * at each use. Because objects are pooled, a carrier of a later segment can be the same object as
 * an earlier one, so the tests compare identity as well as state.
 */
using Kiroa;
using Kiroa.Audio;
using Wendrel.GameLogic.Player;
using Wendrel.GameLogic.Runner;
using Wendrel.GameLogic.Runner.Agents;
using Wendrel.GameLogic.Runner.Agents.Vehicles;
using Wendrel.Playtest;

namespace Wendrel.Tests.Runner;

public sealed class EnemyTests : OnTheTrack
{
    private const string Truck = "..C..................[";

    [Fact]
    public void Five_taps_from_the_next_lane_free_the_dinosaur_and_taps_from_afar_do_nothing()
    {
        Start(left: Truck);
        Press(Key.D);
        RunToRow(5);
        // The vehicle is in lane 1 and the carrier in lane -1, two lanes away, so the taps must
        // not count. If they did, the four taps further on would already open the cage.
        TapCage(times: 5);
        Assert.Empty(Sight.Find("prompt"));

        Press(Key.A);
        Run(0.3f);
        TapCage(times: 4);
        Run(0.5f);
        Assert.Single(Sight.Find("prompt"));
        Assert.Empty(Sight.Find("Chain1"));
        Assert.Empty(Score.UnlockedDinosaurs);

        // The fifth tap in reach opens the cage and the other two are surplus. The list must still
        // hold one dinosaur.
        TapCage(times: 3);
        Assert.Equal([Carrier.DinoBeingCarried!.UnboxingPoseTemplate], Score.UnlockedDinosaurs);
        Assert.True(LocalPlayer.Instance.Record.IsDinosaurUnlocked(Carrier.DinoBeingCarried));
        Assert.Empty(Sight.Find("prompt"));

        var first = Carrier;
        // Row 28 is row 4 of the second segment. Its carrier is the first one used again, so the
        // broken chain has to be whole.
        RunToRow(28);
        Assert.Same(first, Carrier);
        Assert.Single(Sight.Find("Chain1"));
        Assert.Equal(6, Carrier.Transform.Position.Z - Position.Z, 0.3);
    }

    [Fact]
    public void An_empty_cage_opens_but_scores_nothing()
    {
        Start(left: Truck);
        RunToRow(5);
        Carrier.DinoBeingCarried = null;

        TapCage(times: 5);

        Assert.True(Carrier.IsCageReleased);
        Assert.Equal((0, 0), (Score.GetScore(ScoreEventType.DinosaurUnlocked), Score.UnlockedDinosaurs.Count));
    }

    [Fact]
    public void Swerving_into_an_enemy_costs_a_heart_and_following_a_carrier_to_its_end_does_not()
    {
        Start(left: Truck, right: ".E.....]");
        RunToRow(2);

        Press(Key.D);
        RunToRow(4);
        Assert.Equal(2, Vehicle.Health);

        Press(Key.A);
        Run(0.3f);
        Press(Key.A);
        RunToRow(23);
        Assert.Equal((-1, 2), (Place.X, Vehicle.Health));
    }

    [Fact]
    public void A_reset_leaves_no_enemy_prompt_sparks_or_engine_behind()
    {
        Start(left: Truck, right: ".E");
        RunToRow(3);
        Assert.Equal(2, Enemies.Count);

        Stop();
        Run(2);

        Assert.Empty(Enemies);
        Assert.Empty(Sight.Find("prompt").Concat(Sight.Find("side-by-side")));
        Assert.DoesNotContain(
            Scenes.FindAll<AudioObjectComponent>(),
            sound => sound.CurrentAudioObject?.Name.EndsWith("engine") == true
        );
    }

    [Fact]
    public void An_enemy_that_flees_off_the_end_of_the_track_goes_back_to_the_pool()
    {
        Start(left: "..C");
        RunToRow(2);
        var fugitive = Carrier;

        fugitive.SpeedBoost = 10;
        Run(3);

        Assert.True(SceneObjectPool.Contains(fugitive.SceneObject));
    }

    [Fact]
    public void A_carrier_leaves_alone_the_sparks_that_the_pool_has_handed_to_another()
    {
        Start(left: Truck);
        RunToRow(3);
        var (first, sparks) = (Carrier, Scenes.Find<AgentsAdjacentEffect>()!);
        // Gives the sparks back to the pool while the first carrier still lives, so that the
        // second enemy is handed the same object. The death of the first must then not take them
        // away from their new owner.
        sparks.CleanUp();
        var second = new EnemyController(
            Resources.Require<EnemyVehicleSettings>("enemies#jungle-carrier"),
            new(1, 0, 5),
            0
        );
        Step(2);
        Assert.Same(second.Agent, sparks.Enemy);

        first.Controller!.Death();

        Assert.Same(second.Agent, sparks.Enemy);
    }

    [Fact]
    public void An_enemy_that_is_spawned_before_the_player_starts_in_the_middle_of_its_cell()
    {
        Start(
            Load<RunnerSegment>(
                """
                is: RunnerSegment
                cellTemplate:
                  exitCell: { Cell: { coordinates: [0, 0, 9] } }
                  cells: [Cell: { coordinates: [1, 0, 2], behaviours: [SpawnEnemyCellBehaviour: { enemy: enemies#jungle-enemy }] }]
                """
            )
        );

        // Cells are 3 m wide and 6 m long, so lane 1, row 2 is at (3, 0, 12). The exit in row 9
        // makes a segment of ten rows, which puts the enemy of the second segment 60 m further, at
        // 72.
        Assert.Equal([new(3, 0, 12), new Vector3(3, 0, 72)], Enemies.Select(enemy => enemy.Transform.Position));
    }

    private void TapCage(int times)
    {
        // The point is looked up again for each tap, as the carrier and the camera move. With no
        // point in sight, Value throws and the test fails.
        for (var i = 0; i < times; i++)
            Player.Tap(Sight.PointOn(Carrier.SceneObject)!.Value);
    }
}
