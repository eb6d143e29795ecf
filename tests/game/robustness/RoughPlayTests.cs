/*
 * Taps two things almost at once, or leaves at awkward moments, and checks that the player still
 * gets back to a working camp. Pairs turns a list of names into ordered pairs with a delay, and
 * TapBoth plays each pair, goes home, inspects the camp and requires an empty log. The other tests
 * drive the player directly through the moments of a run or the last frames before a lesson.
 */
using Wendrel.GameLogic.Runner;
using Wendrel.Playtest;

namespace Wendrel.Tests.Robustness;

public sealed class RoughPlayTests : Playing
{
    /// <summary>
    /// Names are separated by spaces and split by Pairs, so a name must not contain one. These five
    /// give 5 * 4 = 20 ordered pairs, or 40 rounds with the two delays.
    /// </summary>
    private const string Camp = "Bike Base/Upgrade camp-triceratops HUD/Toys HUD/Settings";

    private static readonly SavedGame rich = new()
    {
        Coins = 100_000,
        Blueprints = 1000,
        Fruit = 500,
        Dinosaurs = ["triceratops"],
    };

    [Theory]
    [InlineData("", Camp)]
    [InlineData("camp-triceratops Feed/Back", Camp)]
    [InlineData("Base/Upgrade Upgrade/Close", Camp)]
    [InlineData("Bike StartRun/Accept Runner/Home", Camp)]
    [InlineData("Bike", "StartRun/Accept StartRun/Close Escape")]
    [InlineData("Base/Upgrade", "Upgrade/Build Upgrade/Close Escape")]
    [InlineData("camp-triceratops", "Feed/Fruit Feed/Back Escape")]
    [InlineData("HUD/Settings", "Options/Privacy Options/Close Escape")]
    [InlineData("HUD/Toys", "Showroom/Next Showroom/Home Escape")]
    public void Two_things_tapped_at_once_leave_a_way_back_to_the_camp(string tapsBefore, string things)
    {
        // Launched once for all pairs: TapBoth ends in the camp, where the next round begins with
        // the same taps.
        LaunchIntoCamp(rich);
        foreach (var (first, second, frames) in Pairs(things))
        {
            // Without the option an empty string would split into one empty name, and the player
            // would try to tap it.
            foreach (var thing in tapsBefore.Split(' ', StringSplitOptions.RemoveEmptyEntries))
                Player.Tap(thing);
            TapBoth(first, second, frames);
        }
    }

    [Fact]
    public void Two_buttons_of_the_title_tapped_at_once_leave_a_way_to_the_camp()
    {
        foreach (var (first, second, frames) in Pairs("MainMenu/Play MainMenu/Toys MainMenu/Settings"))
        {
            // TapBoth leaves the title for the camp, so each pair needs a new launch.
            Relaunch();
            TapBoth(first, second, frames);
        }
    }

    [Fact]
    public void A_feeding_cannot_be_carried_off_to_the_show_room_while_the_HUD_comes_in_for_the_first_time()
    {
        Launch(rich);
        Player.Tap("MainMenu/Toys");
        Player.Tap("Showroom/Home");
        Player.WaitUntil(() => Sight.IsShown("HUD"));

        Player.Tap("camp-triceratops");
        // Taps the toys button as soon as it has a point on the screen, while the feeding is
        // already on its way in. The check below shows that the feeding stays and no show room
        // opens.
        Player.WaitUntil(() => Sight.PointOver(Sight.Find("HUD/Toys").Single()) is not null);
        Player.Tap(Sight.PointOver(Sight.Find("HUD/Toys").Single())!.Value);
        Player.Wait(2);

        Assert.Equal("Feed, Currency", Sight.Windows);
    }

    [Fact]
    public void Two_buttons_of_the_tally_tapped_at_once_leave_a_way_back_to_the_camp()
    {
        LaunchIntoCamp(rich);
        foreach (var (first, second, frames) in Pairs("Tally/Replay Tally/Home Escape"))
        {
            // The tally only comes up after a run, so each pair sets out anew and ends the run by
            // a crash.
            Player.SetOut("Bike");
            RunnerManager.Instance.PlayerController!.Death();
            TapBoth(first, second, frames);
        }
    }

    [Theory]
    [InlineData(false, 9)]
    [InlineData(true, 5)]
    public void Going_back_at_any_moment_of_a_run_leads_to_a_usable_camp(bool afterACrash, float seconds)
    {
        LaunchIntoCamp(rich);
        // Moves the moment of leaving on by 0.3 seconds a round and alternates between the two
        // ways home: 0 without the key, 0.3 with it, 0.6 without.
        for (var (moment, byKey) = (0f, false); moment < seconds; moment += 0.3f, byKey = !byKey)
        {
            Player.SetOut("Bike");
            if (afterACrash)
            {
                // The crash has to fall into a run under way, so the countdown is waited out
                // first.
                Player.WaitOut("Countdown");
                RunnerManager.Instance.PlayerController!.Death();
            }
            Player.Wait(moment);
            Player.ComeHome(byKey);
            Player.InspectCamp();
        }
    }

    [Fact]
    public void A_lesson_that_comes_up_just_as_the_run_is_left_does_not_follow_into_the_camp()
    {
        var framesToTheLesson = 0;
        SetOff();
        // Counts the frames until the lesson shows. The rounds below repeat the same start and
        // rely on the lesson coming after the same number of frames.
        for (; !Sight.IsShown("Tutorial"); framesToTheLesson++)
            Step();

        for (var early = 1; early <= 3; early++)
        {
            SetOff();
            // Leaves three, two or one frames before the lesson is due, so that it comes up while
            // the run is being left.
            Step(framesToTheLesson - early);
            Player.Press(Key.Escape);
            Player.Wait(3);
            Assert.False(Sight.IsShown("Tutorial") && Sight.IsShown("HUD"), $"{early} frames early");
        }

        void SetOff()
        {
            Relaunch();
            Player.EnterCamp();
            Player.SetOut("Bike");
        }
    }

    /// <summary>
    /// Yields both orders of each pair, since it matters which finger comes first, and each with a
    /// delay of 0 and of 8 frames.
    /// </summary>
    private static IEnumerable<(string, string, int)> Pairs(string things) =>
        from first in things.Split()
        from second in things.Split()
        where first != second
        from frames in new[] { 0, 8 }
        select (first, second, frames);

    /// <summary>Puts a finger on each, and lifts the second so many frames after the first.</summary>
    private void TapBoth(string first, string second, int frames)
    {
        // Both places are looked up before any finger goes down, because the first tap may hide or
        // move the second thing.
        var (one, other) = (Touch(0, first), Touch(1, second));
        // The first event is only queued and goes out with the second one's Play, so both fingers
        // come down together. With 0 frames they are lifted together as well.
        Host.Events.Enqueue(one.Down);
        Player.Play(other.Down);
        Host.Events.Enqueue(one.Up);
        Player.Step(frames);
        Player.Play(other.Up);
        Player.Wait(1.5f);
        try
        {
            Player.ComeHome();
            Player.InspectCamp();
            Assert.Empty(TakeLog());
        }
        catch (Exception failure)
        {
            // The callers loop over many pairs, so the failure is reported again with the pair and
            // the delay that led to it.
            Assert.Fail($"{first}, and {second} {frames} frames later: {failure.Message}");
        }
    }

    private (InputEvent Down, InputEvent Up) Touch(int finger, string thing)
    {
        // Escape is a key and has no place on the screen, so it skips the search and the finger
        // number is not used.
        if (thing == "Escape")
            return (InputEvent.Press(Key.Escape), InputEvent.Release(Key.Escape));
        // Waits for the thing to become tappable, so a round can start while a window is still
        // coming in. Only then is the point certain to exist below.
        Player.WaitUntil(() => Sight.PointOn(thing) is not null, expected: thing);
        var at = Sight.PointOn(thing)!.Value;
        return (InputEvent.FingerDown(finger, at), InputEvent.FingerUp(finger, at));
    }
}
