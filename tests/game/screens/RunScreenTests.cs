/*
 * Plays the screens of a run: hearts, score, the three lessons, the mission card and the tally
 * after a crash. The constructor launches into the camp and sets out on the bike, so every case
 * begins at the start of a run. Lessons pause the run and come in a fixed order, so the helpers
 * pass the earlier ones before a test looks at its own. Input goes through Player as keys, mouse
 * or finger, while the runner's state and the texts on screen tell what it did. The tally tests
 * share CrashWith, which ends the run with known points.
 */
using System.Globalization;
using Kiroa.Engine.Physics;
using Kiroa.Engine.Rendering;
using Kiroa.Engine.Widgets;
using Kiroa.Localization;
using Wendrel.GameLogic.Runner;
using Wendrel.GameLogic.Runner.Agents;
using Wendrel.GameLogic.Runner.Cells.Behaviours;
using Wendrel.Playtest;
using Wendrel.UI.Menus;

namespace Wendrel.Tests.Screens;

public sealed class RunScreenTests : Playing
{
    /// <summary>
    /// The order counts: the index less 1 is the side of the lane, so left is -1, middle 0 and
    /// right 1.
    /// </summary>
    private static readonly string[] lanes = ["left", "middle", "right"];
    /// <summary>
    /// In the order in which a run teaches them, so the index of a lesson is the number of lessons
    /// to pass before it.
    /// </summary>
    private static readonly string[] lessons = ["steering", "boosting", "cages"];

    public RunScreenTests()
    {
        LaunchIntoCamp(new());
        Player.SetOut("Bike");
    }

    private static RunnerManager Runner => RunnerManager.Instance;

    [Fact]
    public void Each_heart_that_goes_or_comes_has_its_effect()
    {
        Player.Wait(1.5f);

        RunnerMenu.Instance.SetLifes(1);
        // One heart left and two lost effects mean that the run began with three. The next step
        // expects both of those effects to be still there beside the gained one.
        Assert.Equal((1, 2, 0), Hearts());

        RunnerMenu.Instance.SetLifes(2);
        Assert.Equal((2, 2, 1), Hearts());

        static (int Full, int Lost, int Gained) Hearts() =>
            (
                Enumerable.Range(1, 5).Count(i => Sight.Find($"Heart{i}").Any()),
                Sight.Find("heart-lost").Count(),
                Sight.Find("heart-gained").Count()
            );
    }

    [Fact]
    public void A_rising_score_is_shown_without_allocating()
    {
        Player.Wait(1.1f);
        // Brings the score to four digits before measuring, so that the label does not grow longer
        // while allocations are counted.
        Runner.ScoreModule!.TrackScore(ScoreEventType.Distance, 1000);

        // Ten at a time, because a digit is drawn into the atlas when it is first seen.
        var bytes = Allocated(() =>
        {
            for (var point = 0; point < 10; point++)
            {
                Runner.ScoreModule.TrackScore(ScoreEventType.Distance, 1);
                Step();
            }
        });

        Assert.Equal(0, bytes);
        // 1040 is 1000 and four times ten, so the measured action is expected to run four times in
        // all.
        Assert.Equal("1040", Sight.Read("Runner/Score/Amount"));
    }

    [Fact]
    public void Escape_closes_a_lesson_and_only_then_leaves_the_run()
    {
        Player.WaitFor("Tutorial");

        Player.Dismiss("Tutorial");
        Assert.False(Runner.IsPaused);

        // With no lesson up, the same key now ends the run and leads back to the camp's HUD.
        Player.Press(Key.Escape);
        Player.WaitFor("HUD");
    }

    [Theory]
    [InlineData("keys")]
    [InlineData("finger")]
    [InlineData("mouse")]
    public void The_move_that_a_lesson_teaches_closes_it_and_is_made(string by)
    {
        Player.UsesFinger = by == "finger";
        Player.WaitFor("Tutorial");
        var vehicle = Runner.PlayerController!.Agent!.Transform;
        if (by == "keys")
        {
            // Up is what the second lesson teaches. The first must ignore it and keep the run
            // paused.
            Player.Press(Key.UpArrow);
            Player.Wait(0.5f);
            Assert.True(Sight.IsShown("Tutorial") && Runner.IsPaused);
        }

        var lane = vehicle.Position.X;
        Move(InputDirection.Left);
        Player.WaitOut("Tutorial");
        Player.Wait(0.5f);
        // Left lowers X. The swipe or key that closed the lesson must also have steered, without a
        // second one being made.
        Assert.True(vehicle.Position.X < lane - 1);

        Player.WaitFor("Tutorial");
        Move(InputDirection.Up);
        Player.WaitOut("Tutorial");
        Assert.False(Runner.IsPaused);
        // The status is read as soon as the lesson has gone, so the boost can only come from the
        // move that closed it.
        Assert.Equal(VehicleStatus.Boosting, Runner.PlayerController.VehicleStatus);

        void Move(InputDirection way)
        {
            if (by == "keys")
                Player.Press(way == InputDirection.Up ? Key.UpArrow : Key.LeftArrow);
            else
                Player.Drag(
                    Screen.Size / 2,
                    Screen.Size / 2 + (way == InputDirection.Up ? new Vector2(0, 200) : new Vector2(-200, 0))
                );
        }
    }

    /// <summary>
    /// The length is 0 in all rows, so press and release fall on the same point. A tap on the cage
    /// takes one of the five taps, and one beside it takes none.
    /// </summary>
    [Theory]
    [InlineData(true, 0, false, "x4")]
    [InlineData(true, 0, true, "x4")]
    [InlineData(false, 0, false, "x5")]
    [InlineData(false, 0, true, "x5")]
    public void A_tap_on_the_cage_closes_the_lesson_on_cages_and_counts_on_the_cage(
        bool onCage,
        float length,
        bool byFinger,
        string tapsLeft
    )
    {
        Player.UsesFinger = byFinger;
        var carrier = UntilTheLessonOnCages();
        var cage = Kiroa.Engine.Rendering.Camera.Main!.WorldToScreenPoint(
            carrier.SceneObject.GetComponentInChildren<Collider>()!.Bounds.Center
        );
        Assert.True(carrier.IsPlayerAgentAdjacent);
        // Sight offers no point on the truck while the lesson is up, which is why the tap is aimed
        // by projecting the collider's centre onto the screen.
        Assert.Null(Sight.PointOn(carrier.SceneObject));
        // The point off the cage is its mirror image across the middle of the screen: at a width
        // of 1280, a cage at 900 gives 380, at the same height.
        var at = onCage ? cage.XY : new(Screen.Width - cage.X, cage.Y);

        Player.Drag(at, at + new Vector2(length, 0));

        Player.WaitOut("Tutorial");
        Assert.False(Runner.IsPaused);
        Assert.Equal(tapsLeft, Sight.Read("Taps"));
    }

    /// <summary>
    /// Passes the lessons on steering and boosting, and waits for the one on cages. The lane named is held from the
    /// first lesson on, which a swipe into it closes. The moves are made before the lesson on cages comes, as
    /// <see cref="MoveBeforeTheNextLesson"/> makes them.
    /// </summary>
    private EnemyAgentCarryingCage UntilTheLessonOnCages(string held = "middle", string moves = "", string by = "mouse")
    {
        // Middle gives 0, for which no swipe is made; left and right give the sign of the drag.
        var side = Array.IndexOf(lanes, held) - 1;
        Player.WaitFor("Tutorial");
        if (side != 0)
        {
            Player.Drag(Screen.Size / 2, Screen.Size / 2 + new Vector2(200 * side, 0));
            Player.WaitOut("Tutorial");
        }
        Player.Dismiss("Tutorial");
        Player.WaitFor("Tutorial");
        Player.Dismiss("Tutorial");
        MoveBeforeTheNextLesson(moves, by);
        Player.WaitFor("Tutorial");
        return Scenes.Find<EnemyAgentCarryingCage>()!;
    }

    /// <summary>Passes the lessons before the one named, and waits for it.</summary>
    private void UntilTheLesson(string lesson)
    {
        PassTheLessonsBefore(lesson);
        Player.WaitFor("Tutorial");
    }

    private void PassTheLessonsBefore(string lesson)
    {
        // Cages has index 2, so two lessons are dismissed. Steering has index 0, so the method
        // returns at once. It does not wait for the lesson named, which lets a caller catch it
        // while it is still coming in.
        for (var passed = 0; passed < Array.IndexOf(lessons, lesson); passed++)
        {
            Player.WaitFor("Tutorial");
            Player.Dismiss("Tutorial");
        }
    }

    /// <summary>
    /// Makes each of the moves, such as "right@0.05", by the means named, that many seconds before the row of the next
    /// lesson is entered.
    /// </summary>
    private void MoveBeforeTheNextLesson(string moves, string by)
    {
        var vehicle = Runner.PlayerController!.Agent!.Transform;
        foreach (var move in moves.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            // Takes the nearest cell ahead that opens a popup, and from its centre goes back half
            // a cell to the edge where the vehicle enters. With a centre at 100 and a depth of 10
            // that is 95. Min throws if no such cell lies ahead.
            var lessonRow = Runner
                .Level.Dictionary.Values.Where(cell =>
                    cell.GetBehaviour<UIPopupCellBehaviour>() is not null
                    && cell.Coordinates.ToVector3().Z > vehicle.Position.Z
                )
                .Min(cell => cell.Coordinates.ToVector3().Z - GameLogic.GameSettings.CellSize.Z / 2);
            // RunnerSpeed is treated as a distance per frame; divided by the length of a frame it
            // becomes a distance per second, to match the seconds in the moves.
            var speed = GameLogic.GameSettings.Instance.RunnerSpeed / Time.DeltaTime;
            // The invariant culture keeps the point a decimal point on machines whose own culture
            // uses a comma.
            var before = float.Parse(move.Split('@')[1], CultureInfo.InvariantCulture);
            // With 0 seconds this waits until the edge itself is reached, the frame in which the
            // lesson comes.
            Player.WaitUntil(() => vehicle.Position.Z + before * speed >= lessonRow);
            Steer(move.Split('@')[0], by);
        }
    }

    /// <summary>A move to the left or right by a key, or by a quick swipe of the mouse or a finger.</summary>
    private void Steer(string way, string by)
    {
        // Anything but "right" steers left, an empty text too, so callers must not pass one.
        var side = way == "right" ? 1 : -1;
        if (by == "keys")
            Player.Press(side > 0 ? Key.RightArrow : Key.LeftArrow);
        else
            Player.Drag(Screen.Size / 2, Screen.Size / 2 + new Vector2(200 * side, 0), frames: 2);
    }

    /// <summary>
    /// Ten swipes by two means make 20 cases.
    /// </summary>
    public static IEnumerable<object[]> UntaughtSwipes =>
        from swipe in new (string Lesson, string Way)[]
        {
            ("steering", "up"),
            ("steering", "down"),
            ("boosting", "left"),
            ("boosting", "right"),
            ("boosting", "down"),
            ("cages", "up"),
            ("cages", "down"),
            ("cages", "left"),
            ("cages", "right"),
            // Too far from its press to be a tap on the cage, and too short to be a swipe.
            ("cages", "astray on the cage"),
        }
        from means in new[] { "mouse", "finger" }
        select new object[] { swipe.Lesson, swipe.Way, means };

    [Theory]
    [MemberData(nameof(UntaughtSwipes))]
    public void A_swipe_that_a_lesson_does_not_teach_leaves_it_standing_and_the_run_paused_until_a_tap(
        string lesson,
        string way,
        string by
    )
    {
        Player.UsesFinger = by == "finger";
        UntilTheLesson(lesson);
        var vehicle = Runner.PlayerController!;
        // Remembered so that a swipe which the lesson ignores can also be shown not to have
        // steered.
        var lane = vehicle.Agent!.Transform.Position.X;
        var middle = Screen.Size / 2;

        if (way == "astray on the cage")
        {
            var cage = DrawnCage(Scenes.Find<EnemyAgentCarryingCage>()!);
            Player.Drag(cage, cage + new Vector2(19, 0));
        }
        else
            Player.Drag(
                middle,
                middle
                    + way switch
                    {
                        "up" => new Vector2(0, 200),
                        "down" => new Vector2(0, -200),
                        "left" => new Vector2(-200, 0),
                        _ => new Vector2(200, 0),
                    }
            );
        // Leaves time for a wrongly accepted swipe to show itself, since closing and steering both
        // take some frames.
        Player.Wait(0.5f);

        Assert.True(Sight.IsReady("Tutorial"), $"the lesson on {lesson} went at a swipe {way}");
        Assert.True(Runner.IsPaused);
        Assert.Equal(lane, vehicle.Agent.Transform.Position.X, 0.01f);
        Assert.NotEqual(VehicleStatus.Boosting, vehicle.VehicleStatus);
        // The untaught swipes must not count as taps on the cage either.
        if (lesson == "cages")
            Assert.Equal("x5", Sight.Read("Taps"));

        // Shows that the lesson was merely standing and not stuck: a plain tap still closes it and
        // lets the run go on.
        Player.Tap(middle);
        Player.WaitOut("Tutorial");
        Assert.False(Runner.IsPaused);
    }

    /// <summary>
    /// Five gestures by mouse and finger make 10 cases, and the back key in each of the three
    /// lessons makes 13.
    /// </summary>
    public static IEnumerable<object[]> PressesWhileALessonComesIn =>
        (
            from press in new (string Lesson, string Gesture)[]
            {
                ("boosting", "tap"),
                ("boosting", "swipe up"),
                ("cages", "tap"),
                ("steering", "tap on its button"),
                ("cages", "tap on its button"),
            }
            from means in new[] { "mouse", "finger" }
            select new object[] { press.Lesson, press.Gesture, means }
        ).Concat(from lesson in lessons select new object[] { lesson, "back key", "keys" });

    [Theory]
    [MemberData(nameof(PressesWhileALessonComesIn))]
    public void A_press_made_while_a_lesson_comes_in_is_no_answer_to_it(string lesson, string gesture, string by)
    {
        Player.UsesFinger = by == "finger";
        PassTheLessonsBefore(lesson);
        // Stops at the first frame in which the lesson shows. Counting the frames below starts
        // from here, so a longer wait would miss the moment.
        Player.WaitUntil(() => Runner.IsPaused && Sight.IsShown("Tutorial"));
        // It comes in for 20 frames.
        Player.Step(19);
        // After 19 of the 20 frames it is not yet ready; the press that follows falls into the
        // last one.
        Assert.False(Sight.IsReady("Tutorial"));
        var from =
            gesture == "tap on its button" ? Sight.PointOver(Sight.Find("Continue").Single())!.Value : Screen.Size / 2;
        var to = from + new Vector2(0, gesture == "swipe up" ? 200 : 0);

        // A mouse press carries no position, so the pointer is moved first, in the same frame. A
        // finger brings its position along.
        if (!Player.UsesFinger)
            Host.Events.Enqueue(InputEvent.MouseMove(from));
        Player.Play(
            by == "keys" ? InputEvent.Press(Key.Escape)
            : Player.UsesFinger ? InputEvent.FingerDown(0, from)
            : InputEvent.Press(Key.MouseLeft)
        );
        Assert.True(Sight.IsReady("Tutorial"), "the press came in the frame in which the lesson stood");
        // The release comes when the lesson already stands. A gesture begun before that must not
        // count, though it ends on a lesson that is ready.
        Player.Play(
            Player.UsesFinger ? InputEvent.FingerMove(0, to) : InputEvent.MouseMove(to),
            by == "keys" ? InputEvent.Release(Key.Escape)
                : Player.UsesFinger ? InputEvent.FingerUp(0, to)
                : InputEvent.Release(Key.MouseLeft)
        );
        Player.Wait(0.5f);

        Assert.True(Sight.IsReady("Tutorial") && Runner.IsPaused, $"the lesson on {lesson} went at a {gesture}");
        if (lesson == "cages")
            Assert.Equal("x5", Sight.Read("Taps"));
    }

    /// <summary>
    /// Moves made just before the lesson on steering, some turned back, and some turned back by the lesson's answer
    /// once it stands, by each means; with the lane that the vehicle ends in.
    /// </summary>
    public static IEnumerable<object[]> MovesAroundTheLessonOnSteering =>
        from means in new[] { "keys", "mouse", "finger" }
        from row in new (string Moves, string Answer, string Lane)[]
        {
            ("right@0.03", "", "right"),
            ("left@0.13", "", "left"),
            ("right@0.1 left@0.02", "", "middle"),
            // Turned back in the frame in which the lesson comes.
            ("right@0.1 left@0", "", "middle"),
            ("left@0.12 right@0.01", "", "middle"),
            ("right@0.05", "left", "middle"),
            ("left@0.03", "right", "middle"),
        }
        select new object[] { row.Moves, row.Answer, means, row.Lane };

    [Theory]
    [MemberData(nameof(MovesAroundTheLessonOnSteering))]
    public void The_lesson_on_steering_keeps_the_moves_begun_before_it_and_ends_in_the_lane_turned_back_to(
        string moves,
        string answer,
        string by,
        string lane
    )
    {
        Player.UsesFinger = by == "finger";
        var vehicle = Runner.PlayerController!.Agent!.Transform;
        // The start lies in the middle lane, from which the expected lane is measured further
        // down.
        var middle = vehicle.Position.X;

        MoveBeforeTheNextLesson(moves, by);
        Player.WaitFor("Tutorial");
        Assert.Equal(Localizer.Get("Tutorial.Steer"), Sight.Read("Tutorial/Words"));
        // Without an answer the lesson stays up and the vehicle finishes its move during the
        // pause; with one, the lesson closes first.
        if (answer != "")
        {
            Steer(answer, by);
            Player.WaitOut("Tutorial");
        }
        Player.Wait(0.5f);

        // Expects the lesson ready and the run paused exactly when no answer was given.
        Assert.Equal(answer == "", Sight.IsReady("Tutorial") && Runner.IsPaused);
        Assert.Equal(
            middle + (Array.IndexOf(lanes, lane) - 1) * GameLogic.GameSettings.CellSize.X,
            vehicle.Position.X,
            0.01f
        );
    }

    /// <summary>
    /// Each lane held, also with a move made just before the lesson, which would have carried the vehicle on through
    /// the pause out of reach of the truck's cage.
    /// </summary>
    public static IEnumerable<object[]> HeldLanes =>
        (
            from held in lanes
            from means in new[] { "mouse", "finger" }
            from size in new (int Width, int Height)[] { (1280, 720), (2560, 1080) }
            select new object[] { held, means, size.Width, size.Height, "" }
        ).Concat(
            from held in lanes
            from means in new[] { "mouse", "finger", "keys" }
            from moves in new[]
            {
                "right@0.03",
                "right@0.06",
                "right@0.1",
                "left@0.06",
                // A move turned back, which the lesson finds on its way back into the lane that it left.
                "right@0.05 left@0.02",
                "right@0.09 left@0.03",
                "right@0.13 left@0.07",
            }
            select new object[] { held, means, 1280, 720, moves }
        );

    [Theory]
    [MemberData(nameof(HeldLanes))]
    public void Five_slow_taps_from_the_lesson_on_cages_open_the_cage_from_whichever_lane_is_held(
        string held,
        string by,
        int width,
        int height,
        string moves
    )
    {
        Host.ScreenSize = (width, height);
        Player.UsesFinger = by == "finger";
        var carrier = UntilTheLessonOnCages(held, moves, by);
        var vehicle = Runner.PlayerController!;
        // Kept to show at the end that the vehicle came to no harm while the cage was being
        // opened.
        var health = vehicle.Health;

        List<string> prompts = [];
        for (var tap = 1; tap <= 5; tap++)
        {
            // The point is worked out anew for each tap, because truck and camera do not stand
            // still once the first tap has closed the lesson.
            Player.Tap(DrawnCage(carrier));
            prompts.AddRange(Sight.Find("Taps").Select(label => label.GetComponent<Text>()!.Content));
            // A tap lasts two frames.
            Player.Wait(0.4f - 2 * Time.PhysicsStep);
        }

        Assert.True(
            carrier.IsCageReleased,
            $"holding the {held} lane, the prompt read [{string.Join(", ", prompts)}], the vehicle {vehicle.Agent!.Transform.Position.X:0.##} and the truck {carrier.Transform.Position.X:0.##} across"
        );
        Assert.Equal(health, vehicle.Health);
    }

    /// <summary>
    /// Four paces, two means and two window sizes make 16 cases.
    /// </summary>
    public static IEnumerable<object[]> Paces =>
        from apart in new[] { 0.12f, 0.15f, 0.25f, 0.6f }
        from byFinger in new[] { false, true }
        from size in new (int Width, int Height)[] { (1280, 720), (800, 600) }
        select new object[] { apart, byFinger, size.Width, size.Height };

    [Theory]
    [MemberData(nameof(Paces))]
    public void Five_taps_from_the_lesson_on_cages_open_the_cage_at_any_pace(
        float apart,
        bool byFinger,
        int width,
        int height
    )
    {
        Host.ScreenSize = (width, height);
        Player.UsesFinger = byFinger;
        var carrier = UntilTheLessonOnCages();

        List<string> prompts = [];
        for (var tap = 1; tap <= 5; tap++)
        {
            Player.Tap(DrawnCage(carrier));
            // The prompts are gathered only for the failure message, where they show which tap did
            // not count.
            prompts.AddRange(Sight.Find("Taps").Select(label => label.GetComponent<Text>()!).Select(Reading));
            // A tap lasts two frames.
            Player.Wait(apart - 2 * Time.PhysicsStep);
        }

        Assert.True(carrier.IsCageReleased, $"the prompt read {string.Join(", ", prompts)}");

        // With one tap left, the prompt shows its icon alone.
        static string Reading(Text label) => label.IsActiveAndEnabled ? label.Content : "x1";
    }

    [Fact]
    public void A_mission_card_that_went_back_to_the_pool_can_show_the_same_mission_again()
    {
        var mission = Runner.ScoreModule!.ActiveQuest;
        // Takes the card away behind the menu's back, while the mission itself stays the active
        // one.
        Kiroa.SceneObjectPool.ReturnToPool(Sight.Find("mission-card").Single());

        // The same mission is passed again, so the menu must not skip it as unchanged but fetch a
        // card and bind it anew.
        RunnerMenu.Instance.UpdateActiveQuest(mission);

        Assert.Same(mission, Scenes.Find<RunnerQuestDisplay>()!.Controller);
    }

    [Fact]
    public void A_tally_that_is_left_while_it_counts_stops_counting()
    {
        CrashWith(coinPoints: 1000);
        Player.Wait(0.8f);
        var tally = TallyMenu.Instance.SceneObject;

        // Switches the menu off in the middle of its count. The label must not be written to
        // afterwards.
        tally.SetActive(false);
        Player.Wait(0.1f);
        Assert.Equal(
            "",
            tally.Transform.Find("Board/Total/Amount")!.GetComponent<Kiroa.Engine.Widgets.Text>()!.Content
        );
    }

    [Fact]
    public void The_tally_counts_up_what_the_run_earned_and_then_shows_the_players_place()
    {
        CrashWith(coinPoints: 50_005);
        // Read from the score module and not written out, since the total may hold more than the
        // coin points tracked here.
        var total = $"{Runner.ScoreModule!.ModifiedTotalScore}";
        // Turns the points back into a number of coins: at a reward of 5, 50,005 points would read
        // (10001).
        var coins = 50_005 / GameLogic.GameSettings.Instance.GetScoreEventReward(ScoreEventType.CoinCollected);

        Player.Wait(6);
        Assert.Equal(($"({coins})", "50005"), (Sight.Read("Tally/Coins/Amount"), Sight.Read("Tally/Coins/Points")));
        Assert.Equal(total, Sight.Read("Tally/Total/Amount"));

        Player.WaitUntil(() => Sight.Find("Tally/Places").Any());
        Assert.Equal(("YOU", total), (Sight.Read("First/Name"), Sight.Read("First/Points")));
    }

    [Fact]
    public void The_tally_counts_up_without_allocating()
    {
        // The first count draws each digit at each size that the labels take into the font's atlas.
        CrashWith(coinPoints: 50_005);
        Player.WaitUntil(() => Sight.Find("Tally/Places").Any());
        // A lesson comes up over the tally and has to go before the replay button can be tapped.
        Player.Dismiss("Tutorial");
        Player.Tap("Tally/Replay");
        Player.WaitFor("Countdown");
        CrashWith(coinPoints: 50_005);
        // Counts as 0 while the label holds no number, so that the wait below can begin before the
        // count does.
        int Counted() => int.TryParse(Sight.Read("Tally/Total/Amount"), out var total) ? total : 0;
        Player.WaitUntil(() => Counted() > 100);
        var counted = Counted();

        Assert.Equal(0, Allocated(() => Step(5)));
        // The total must have risen during the five frames and still be below its end, which is at
        // least 50,005. Otherwise the measurement would have covered a count that stood still.
        Assert.InRange(Counted(), counted + 1, 40_000);
    }

    [Fact]
    public void A_tally_still_ends_on_the_runs_total_when_the_score_is_credited_while_it_counts()
    {
        CrashWith(coinPoints: 1000);
        // Read before the score is cleared, because the module can no longer tell it afterwards.
        var total = $"{Runner.ScoreModule!.ModifiedTotalScore}";
        Player.Wait(0.8f);

        // Clears the score in mid-count. The tally must go on towards the total that it started
        // with.
        Runner.ScoreModule.ClearScore();

        Player.Wait(5);
        Assert.Equal(total, Sight.Read("Tally/Total/Amount"));
    }

    private void CrashWith(int coinPoints)
    {
        // The points are tracked before the crash, so that they are part of the score when the
        // tally opens. The countdown has to be over before the vehicle is hit, and the largest int
        // is enough damage to end the run at one blow.
        Runner.ScoreModule!.TrackScore(ScoreEventType.CoinCollected, coinPoints);
        Player.WaitOut("Countdown");
        Runner.PlayerController!.ApplyDamage(int.MaxValue);
        Player.WaitFor("Tally");
    }

    /// <summary>Where a child sees the cage, also through the lesson's veil. It moves while the truck drives in.</summary>
    private static Vector2 DrawnCage(EnemyAgentCarryingCage carrier)
    {
        // Keeps the models that have "Load" as a whole step of their path; a name that merely
        // contains the word does not match.
        var models = carrier
            .SceneObject.GetComponentsInChildren<MeshRenderer>()
            .Where(model => model.SceneObject.Path.Split('/').Contains("Load"))
            .Select(model => model.Bounds)
            .ToList();
        // Joins the bounds of all the models and takes the middle of the whole. It starts from the
        // first model, so there must be at least one.
        var middle = models.Aggregate(models[0], (all, model) => all.Including(model)).Center;
        return Kiroa.Engine.Rendering.Camera.Main!.WorldToScreenPoint(middle).XY;
    }
}
