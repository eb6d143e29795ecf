using Wendrel.Desktop;
using Wendrel.GameLogic.Runner;
using Wendrel.Playtest;

namespace Wendrel.Desktop.Tests;

/// <summary>The first run of a new game in the real window, with a quick drag of the real mouse as a lesson comes.</summary>
public sealed class RealLessonTests() : RealWindowWorld(1280, 720)
{
    /// <summary>
    /// The window hears the whole drag before the frame in which the lesson on cages comes, so that the game reads its
    /// press before the lesson and its release after; or before the frame in which the lesson has come in and stands,
    /// so that the press is read while it moves; or once it stands.
    /// </summary>
    [Theory]
    [InlineData("as it comes")]
    [InlineData("as it stands")]
    [InlineData("once it stands")]
    public void A_quick_drag_across_the_opening_of_the_lesson_on_cages_leaves_it_standing(string when)
    {
        Product.Start();
        Player.EnterCamp();
        Player.SetOut("Bike");
        for (var passed = 0; passed < 2; passed++)
        {
            Player.WaitFor("Tutorial");
            Player.Dismiss("Tutorial");
        }
        var runner = RunnerManager.Instance;
        // The lesson on cages comes in the 248th frame after the one on boosting has gone, and stands 20 frames later.
        Player.Step(
            when switch
            {
                "as it comes" => 247,
                "as it stands" => 267,
                _ => 268,
            }
        );
        Assert.Equal((when != "as it comes", when == "once it stands"), (runner.IsPaused, Sight.IsReady("Tutorial")));

        var window = $"--window {WindowId}";
        Send(
            $"mousemove {window} 640 520 mousedown 1 sleep 0.03 mousemove {window} 720 520 sleep 0.03 "
                + $"mousemove {window} 800 520 mouseup 1",
            Key.MouseLeft
        );
        Assert.Equal((true, when != "as it comes"), (runner.IsPaused, Sight.IsReady("Tutorial")));
        Player.Wait(1);

        Assert.True(Sight.IsReady("Tutorial") && runner.IsPaused, $"the lesson on cages went at a drag {when}");
        Assert.Equal("x5", Sight.Read("Taps"));
    }
}
