using Wendrel.Desktop;
using Wendrel.GameLogic;
using Wendrel.GameLogic.Runner;
using Wendrel.Playtest;

namespace Wendrel.Desktop.Tests;

/// <summary>A run in the real window, set out on and steered by the virtual screen's own mouse and keyboard.</summary>
public sealed class RealRunTests() : RealWindowWorld(320, 240)
{
    private static float Lane => RunnerManager.Instance.PlayerController!.Agent!.Transform.Position.X;

    [Fact]
    public void A_run_is_set_out_on_by_real_clicks_and_steered_and_boosted_by_real_keys_and_swipes()
    {
        Product.Start();
        Player.EnterCamp();
        // The lessons come once a process, and would pause the run.
        foreach (var rule in GameSettings.Instance.SingleExceptionRules)
            rule.segment?.TutorialCompleted = rule.segment.IsTutorialSegment;
        Click(Sight.PointOn("Bike"));
        Player.WaitFor("StartRun");
        Click(Sight.PointOn("StartRun/Accept"));
        Player.WaitFor("Countdown");
        Player.WaitOut("Countdown");

        var start = Lane;
        Send("key d", Key.D);
        Player.Wait(0.4f);
        Assert.True(Lane > start + 1, "a key to swap the lane");
        Swipe(new(-100, 0));
        Player.Wait(0.4f);
        Assert.Equal(start, Lane, 0.01f);

        Send("key w", Key.W);
        Player.Step(2);
        Assert.Equal(VehicleStatus.Boosting, RunnerManager.Instance.PlayerController!.VehicleStatus);
        Player.Wait(1);
        Swipe(new(0, 100));
        Player.Step(2);
        Assert.Equal(VehicleStatus.Boosting, RunnerManager.Instance.PlayerController!.VehicleStatus);
    }

    private void Click(Vector2? at)
    {
        Assert.NotNull(at);
        Send($"{MoveTo(at.Value)} click 1", Key.MouseLeft);
    }

    /// <summary>From the middle of the screen, in the game's directions (up is up).</summary>
    private void Swipe(Vector2 way)
    {
        var middle = Screen.Size / 2;
        var steps = Enumerable.Range(1, 8).Select(step => MoveTo(middle + way * step / 8));
        Send($"{MoveTo(middle)} mousedown 1 {string.Join(' ', steps)} mouseup 1", Key.MouseLeft);
    }

    private string MoveTo(Vector2 at) => $"mousemove --window {WindowId} {(int)at.X} {Screen.Height - (int)at.Y}";
}
