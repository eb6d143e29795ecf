using Kiroa.Engine.Rendering;
using Kiroa.Engine.Widgets;
using Wendrel.GameLogic.Runner;
using Wendrel.Playtest;

namespace Wendrel.Tests.Screens;

/// <summary>What must stay in sight at every shape of window, from the smallest to the widest.</summary>
public sealed class ScreenShapeTests : Playing
{
    public static TheoryData<int, int> Sizes =>
        new()
        {
            { 800, 450 },
            { 800, 600 },
            { 1024, 768 },
            { 1280, 720 },
            { 1920, 1080 },
            { 2560, 1080 },
        };

    /// <summary>What the top and bottom bars of a run count.</summary>
    private static readonly string[] runCounters =
    [
        "Currency/Coins",
        "Currency/Plans",
        "Currency/Fruit",
        "Runner/Score",
        "Runner/Score/Icon",
        "Runner/Score/Tag",
        "Runner/Driver",
        "Heart1",
        "Heart2",
        "Heart3",
        "Goal",
    ];

    [Theory]
    [MemberData(nameof(Sizes))]
    public void The_driver_cheers_whole_on_the_screen_beside_the_tally(int width, int height)
    {
        Host.ScreenSize = (width, height);
        LaunchIntoCamp(new());
        Player.SetOut("Bike");
        Player.WaitOut("Countdown");

        RunnerManager.Instance.PlayerController!.ApplyDamage(int.MaxValue);
        Player.WaitFor("Tally");
        Player.Wait(1);

        var screen = new Rect(0, 0, width, height);
        var cheering = Scenes
            .FindAll<MeshRenderer>()
            .Where(model => model.IsActiveAndEnabled && model.SceneObject.Path.Contains("bike-victory/Pop/"))
            .ToList();
        Assert.NotEmpty(cheering);
        Assert.All(
            cheering,
            model =>
            {
                var drawn = Extents.Of(model, Kiroa.Engine.Rendering.Camera.Main!);
                Assert.True(screen.Intersect(drawn) == drawn, $"{model.SceneObject.Path} at {drawn} leaves {screen}");
            }
        );
    }

    [Theory]
    [MemberData(nameof(Sizes))]
    public void A_lesson_leaves_the_counters_of_the_run_in_sight_as_it_comes_in_and_stays(int width, int height)
    {
        Host.ScreenSize = (width, height);
        LaunchIntoCamp(new());
        Player.SetOut("Bike");
        Player.WaitUntil(() => Sight.IsShown("Tutorial"), limit: 60);

        // Hearts and portrait sit below the guide, who rises past them on the way in.
        var settled = false;
        for (var frame = 0; frame < 60; frame++, Step())
        {
            settled |= Sight.IsReady("Tutorial");
            foreach (var lesson in new[] { "Tutorial/Bubble", "Tutorial/Guide" })
            foreach (var counter in runCounters.Where(name => settled || !IsByTheDriver(name)))
                Assert.False(
                    Extents.Of(Widget(lesson)).Overlaps(Extents.Of(Widget(counter))),
                    $"{lesson} at {Extents.Of(Widget(lesson))} covers {counter} at {Extents.Of(Widget(counter))}"
                        + $" {frame} frames after it came"
                );
        }

        static bool IsByTheDriver(string counter) => counter.StartsWith("Heart") || counter == "Runner/Driver";
    }

    private static RectTransform Widget(string name) => (RectTransform)Sight.Find(name).First().Transform;
}
