/*
 * Drives the player's vehicle over small hand-drawn tracks and checks steering, boosts, damage,
 * falls, pauses and the upkeep of the track. A test begins a run with Start, lets game time pass
 * with Step, Run or RunToRow, sends keys or drags in between, and then reads Position, Place,
 * Vehicle and Score, which look up the live run at each use. In a drawing the first character is
 * row 0. The runs of one test share GameSettings.Instance, so Stop has to come before a second
 * Start.
 */
using Kiroa.Engine.Rendering;
using Kiroa.Platform;
using Wendrel.Camera;
using Wendrel.GameLogic;
using Wendrel.GameLogic.Player;
using Wendrel.GameLogic.Runner;
using Wendrel.GameLogic.Runner.Agents;
using Wendrel.GameLogic.Runner.Agents.Vehicles;
using Wendrel.GameLogic.Runner.Cells;
using Wendrel.GameLogic.Runner.Cells.Behaviours;
using Wendrel.GameLogic.Runner.Pickups;

namespace Wendrel.Tests.Runner;

using Camera = Kiroa.Engine.Rendering.Camera;

public sealed class DrivingTests : OnTheTrack
{
    [Fact]
    public void Keys_and_swipes_steer_and_boost_and_the_walls_keep_the_vehicle_on_the_track()
    {
        Start();
        Step();

        Press(Key.A);
        Assert.True(Position.X < 0 && Camera.Main!.Transform.Position.X < 0, "A key shows within two frames.");
        Run(0.3f);
        // The vehicle is already in lane -1 and lanes are 3 m apart, so this key must leave it at
        // -3 and not take it to -6.
        Press(Key.LeftArrow);
        Run(0.3f);
        Assert.Equal(-3, Position.X);

        Drag(new(600, 300), new(700, 310));
        Run(0.3f);
        Assert.Equal(0, Position.X);

        Drag(new(600, 300), new(600, 400));
        Run(0.5f);
        Assert.Equal((VehicleStatus.Boosting, 68), (Vehicle.VehicleStatus, Camera.Main.FieldOfView));
        // A second key during a boost must not lengthen it. The boost is about 0.5 s old here, so
        // after BoostDuration - 0.1 s more it is some 0.4 s past its end.
        Press(Key.UpArrow);
        Run(GameSettings.BoostDuration - 0.1f);
        Assert.Equal((VehicleStatus.Driving, 55), (Vehicle.VehicleStatus, Camera.Main.FieldOfView));
    }

    [Fact]
    public void A_paused_run_stands_still_and_drops_its_input()
    {
        Start();
        Run(0.5f);
        Runner.IsPaused = true;
        var stood = Position;

        // The key must be dropped, not kept for later: a stored one would put the vehicle in lane
        // 1, at X 3, after the pause.
        Press(Key.D);
        Run(1);
        Assert.Equal(stood, Position);

        Runner.IsPaused = false;
        Run(1);
        Assert.Equal(0, Position.X);
        Assert.Equal(stood.Z + GameSettings.Instance.RunnerBaseSpeed, Position.Z, 0.01);
    }

    /// <summary>
    /// The obstacle fills rows 2 to 4, so it is still alongside during the swap. The coins are the
    /// counter-check: the same key in the same row does change lanes there. Health stays 3, as a
    /// refused swap is not a crash.
    /// </summary>
    [Theory]
    [InlineData("..###", 0)]
    [InlineData("..BBB", 0)]
    [InlineData("..nnn", 0)]
    [InlineData("..ccc", 1)]
    public void A_swap_is_refused_into_what_is_solid_breakable_or_sloped(string right, int lane)
    {
        Start(right: right);
        RunToRow(2);

        Press(Key.D);
        Run(0.3f);

        Assert.Equal((lane, 3), (Place.X, Vehicle.Health));
    }

    [Fact]
    public void A_push_cannot_be_fought_but_a_swap_can_be_taken_back()
    {
        Start("....>");
        Press(Key.A);
        Press(Key.D);
        Step(4);
        Assert.Equal(0, Position.X, 0.001);

        // The push gets two frames to take hold in row 4. The key to the left must then change
        // nothing, so the vehicle ends in lane 1; without the push it would end in lane -1.
        RunToRow(4);
        Step(2);
        Press(Key.A);
        Run(0.3f);
        Assert.Equal(1, Place.X);
    }

    [Fact]
    public void A_ramp_leads_onto_a_deck_and_another_over_a_hole()
    {
        // A ramp in row 2, a deck 2 m up in rows 3 to 5 with two coins in row 4, road from row 6,
        // then a ramp in row 11 before the hole in row 12.
        Start("../=o=...../O");

        RunToRow(4);
        Assert.Equal((2, VehicleStatus.Driving), (Position.Y, Vehicle.VehicleStatus));
        RunToRow(9);
        Assert.Equal((0, 2), (Position.Y, Score.Pickups[Currency.Coins]));
        RunToRow(12);
        Step(5);
        Assert.Equal(VehicleStatus.Falling, Vehicle.VehicleStatus);
        RunToRow(15);
        Assert.Equal((0, VehicleStatus.Driving), (Position.Y, Vehicle.VehicleStatus));
    }

    [Fact]
    public void A_vehicle_vanishes_in_a_hole_and_is_back_for_the_next_run()
    {
        Start("..O");
        // The reference is kept across Stop and Start to show that the next run uses the very same
        // object, where a scale left near 0 would be seen.
        var body = Vehicle.Agent!.Transform.Find("Rig")!;

        RunUntil(() => !Runner.IsRunActive);
        Run(1.5f);
        Assert.InRange(body.LocalScale.Y, 0, 0.01f);

        Stop();
        Start();
        RunToRow(2);
        Assert.Same(body, Vehicle.Agent.Transform.Find("Rig"));
        Assert.Equal(1, body.LocalScale.Y, 0.05f);
    }

    [Fact]
    public void A_barricade_breaks_for_a_boost_and_is_whole_when_it_is_used_again()
    {
        Start(".^.B");
        var barricade = Runner.GetCell(new Coordinates(0, 0, 3))!.Model!;
        List<Vector3> Sizes() => barricade.GetComponentsInChildren<Transform>().ConvertAll(part => part.LocalScale);
        var whole = Sizes();

        RunToRow(6);
        Assert.Equal((3, 100), (Vehicle.Health, Score.GetScore(ScoreEventType.Destructible)));
        Assert.NotEqual(whole, Sizes());

        // Models of passed track are used again further ahead. Once this one lies in front of the
        // vehicle, its parts must have their old sizes.
        RunUntil(() => barricade.Transform.Position.Z > Position.Z, limit: 60);
        Step(2);
        Assert.Equal(whole, Sizes());
    }

    [Theory]
    [InlineData("..B.B.B.B")]
    [InlineData("..#")]
    [InlineData("..OO#")]
    [InlineData("..G")]
    public void Each_way_to_die_ends_the_run_once(string middle)
    {
        Start(middle);
        var deaths = 0;
        Vehicle.OnHealthChanged += health => deaths += health == 0 ? 1 : 0;

        RunUntil(() => !Runner.IsRunActive);
        // The best score is read before the late calls. Another 1000 points would lift it past
        // 999, so a best score between 1 and 999 that stays the same proves that points after the
        // end do not count.
        var (best, resting) = (LocalPlayer.Instance.Record.RunnerHighScore, Position);
        Score.TrackScore(ScoreEventType.Distance, 1000);
        Vehicle.Death();
        Vehicle.ApplyDamage(3);
        Run(2);

        Assert.InRange(best, 1, 999);
        Assert.Equal((1, best, resting), (deaths, LocalPlayer.Instance.Record.RunnerHighScore, Position));
    }

    [Fact]
    public void The_timers_of_a_fall_and_a_boost_leave_the_next_run_alone()
    {
        Start(".^O");
        // Stops the run in mid-fall, one row after a boost began, while the timers of both can
        // still be pending.
        RunUntil(() => Position.Y < -0.1f);
        Stop();

        Start();
        Run(0.6f);
        Press(Key.W);
        // Ends 0.1 s before the new boost does. A timer left over from the first run would end the
        // run or the boost within this time.
        Run(GameSettings.BoostDuration - 0.1f);

        Assert.True(Runner.IsRunActive);
        Assert.True(Vehicle.Agent!.Animator.GetBool("IsBoosting"));
    }

    [Fact]
    public void The_shift_of_the_origin_cannot_be_seen()
    {
        Start("...c..c..c..c..c..c", left: "..C..................[");
        RunToRow(10);
        // Positions are relative to the camera, because the shift moves the world and the camera
        // together and only a difference between them would be visible.
        List<Vector3> View() =>
            [
                .. Scenes
                    .FindAll<Component>()
                    .Where(part =>
                        part is Pickup or AbstractRunnerAgent or MeshRenderer
                        && part.Transform.Root.Name is "Level" or "Agents"
                    )
                    .Select(part => part.Transform.Position - Camera.Main!.Transform.Position),
            ];
        var (before, cell, coins) = (View(), Runner.GetCell(Position), Score.Pickups[Currency.Coins]);

        Runner.SnapBack();

        Assert.InRange(Place.Z, 0, 1);
        Assert.Same(cell, Runner.GetCell(Position));
        // Zip pairs the parts by their place in the two lists, so the shift must also leave the
        // order of the found objects alone.
        Assert.All(before.Zip(View()), pair => Assert.Near(pair.First, pair.Second, 0.001f));
        Step();
        Assert.Equal((coins, 3), (Score.Pickups[Currency.Coins], Vehicle.Health));
    }

    [Fact]
    public void A_long_run_stays_near_the_origin_on_a_short_stretch_of_track_and_misses_no_coin()
    {
        // The coin cell in row 3 gives two coins. At 13.5 m a second and 6 m a row, 120 s make 270
        // rows. Row 3 of the twelfth segment is row 267, so 12 times 2 coins are due.
        Start("...c");
        // Two segments are laid at the start, so half the count is the size of one.
        var cells = Runner.Level.CellCount / 2;

        for (var second = 0; second < 120; second++)
        {
            Run(1);
            Assert.InRange(Place.Z, 0, GameSettings.SnapBackThreshold + 24);
            Assert.InRange(Runner.Level.CellCount, 2 * cells, 3 * cells);
        }

        // 1,620 m are eleven segments and six rows.
        Assert.Equal(24, Score.Pickups[Currency.Coins]);
        Assert.InRange(Score.GetScore(ScoreEventType.Distance), 1617, 1623);
        Assert.Equal(0, Allocated(() => Step(10)));
    }

    [Fact]
    public void The_bend_of_the_world_swings_only_while_the_vehicle_drives()
    {
        // The runner's scene swings it between -7 and 7 sideways, at a quarter of a radian a second.
        const float quarter = MathF.PI / 2 / 0.25f;
        static Vector4 Bend() => Shader.Globals["_CurvedOffset"].Vector;
        Run(1);
        Assert.Equal((new Vector4(0, -3.5f, 0, 0), 60), (Bend(), Shader.Globals["_Distance"].Number));

        Start();
        Run(quarter);
        Assert.Equal(7, Bend().X, 0.05f);
        Runner.IsPaused = true;
        Run(2);
        // Had the swing gone on during the two paused seconds, X would be 7 * cos(0.5), about
        // 6.14.
        Assert.Equal(7, Bend().X, 0.05f);
        Runner.IsPaused = false;
        Run(1);
        Assert.Equal(7 * MathF.Sin(0.25f * (quarter + 1)), Bend().X, 0.05f);

        Vehicle.Death();
        var crashed = Bend();
        Run(1);
        Assert.Equal(crashed, Bend());
    }

    [Fact]
    public void A_blob_shadow_follows_the_quality_level_and_one_that_was_switched_off_catches_up()
    {
        Start();
        var shadow = Vehicle.Agent!.GetComponentInChildren<ShadowController>()!;
        var projector = shadow.GetComponent<Projector>()!;
        void Choose(int level)
        {
            Quality.Level = level;
            RuntimeQualitySettings.Instance!.UpdateAllSettings();
        }

        Choose(0);
        Assert.False(projector.Enabled);
        // The level changes while the shadow's object is inactive, so the projector has to take
        // over the new level when the object is switched on again.
        shadow.SceneObject.SetActive(false);
        Choose(2);
        shadow.SceneObject.SetActive(true);

        Assert.True(projector.Enabled);
    }

    [Fact]
    public void An_arch_raises_the_speed_once_and_the_next_run_is_slow_again()
    {
        Start("..S");
        RunToRow(1);
        Assert.Equal(1, GameSettings.Instance.SpeedModifier);

        RunToRow(2);
        // Steers into the next lane while still in the row of the arch. The modifier must show a
        // single raise, from 1 to 1.1.
        Press(Key.D);
        RunToRow(4);
        Assert.Equal(1.1f, GameSettings.Instance.SpeedModifier);

        Stop();
        Start();
        Assert.Equal(1, GameSettings.Instance.SpeedModifier);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_vehicle_that_is_shut_down_leaves_its_cell_once_even_if_its_object_is_gone(bool isGone)
    {
        Start();
        // The pause keeps the vehicle in the cell that gets the counter. Driving on would add an
        // exit that ShutDown did not cause.
        Runner.IsPaused = true;
        Step(3);
        var exits = new ExitCounter();
        Runner.GetCell(Position)!.Behaviours.Add(exits);
        if (isGone)
            Vehicle.Agent!.SceneObject.DestroyNow();

        Vehicle.ShutDown();
        Vehicle.ShutDown();

        Assert.Equal(1, exits.Count);
    }

    [Fact]
    public void The_effects_of_a_cell_go_with_it()
    {
        Start("..B");
        var model = Runner.GetCell(new Coordinates(0, 0, 2))!.Model!.Transform;
        var parts = model.ChildCount;
        RunToRow(3);
        Assert.Equal(parts + 1, model.ChildCount);

        Stop();

        Assert.Equal(parts, model.ChildCount);
    }

    [Fact]
    public void Without_a_segment_to_choose_nothing_is_laid_and_the_frame_ends()
    {
        Start();
        // Stop must not follow in this test: it removes 30 rules from this list, and RemoveRange
        // throws when the list is shorter than that.
        GameSettings.Instance.SingleExceptionRules.Clear();
        GameSettings.Instance.RepeatingRules.Clear();
        // Row 30 lies in the second of the two laid segments of 24 rows, so the next frame asks
        // for a third. The failed choice must be logged once and leave the cells as they were.
        var lost = Load<PlayerVehicleSettings>(
            "{ is: PlayerVehicleSettings, template: driven-bike, health: 1, spawnCoordinates: [0, 0, 30] }"
        );
        Vehicle.ShutDown();
        Runner.StartRun(lost);
        var cells = Runner.Level.CellCount;

        Step();

        Assert.Equal(cells, Runner.Level.CellCount);
        Assert.Equal(["Couldnt find a rule or a random active and nonrepeating segment!"], TakeLog());
    }

    private sealed class ExitCounter : AbstractCellBehaviour
    {
        public int Count { get; private set; }

        public override void OnCellExit(AbstractRunnerController controller) => Count++;
    }
}
