using Kiroa.Engine.Rendering;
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
}
