using Kiroa.Engine.Animation;
using Kiroa.Engine.Rendering;
using Kiroa.Engine.Widgets;
using Wendrel.GameLogic.ShowRoom;
using Wendrel.ShowRoom;

namespace Wendrel.Tests.Camp;

/// <summary>
/// Over the shipped show room: a toy set takes the taps aimed wherever it is drawn, at every moment of its scenes. What
/// lies in front is judged by the triangles that the camera draws, as they are posed.
/// </summary>
public sealed class ToySetReachTests : InCamp
{
    private static readonly (int, int)[] sizes = [(800, 450), (800, 600), (1280, 720), (1920, 1080), (2560, 1080)];

    /// <summary>Moments of the scenes that a set plays, at rest and when tapped, in seconds from their start.</summary>
    private static readonly (string State, float Time)[] moments =
    [
        ("Rest", 0),
        ("Rest", 3),
        ("Playing", 1),
        ("Playing", 2),
        ("Playing", 3),
    ];

    private static ShowRoomToyset? OnShow => ShowRoomCameraController.Instance.GetComponentInParent<ShowRoomToyset>();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_tap_wherever_a_toy_set_is_drawn_plays_it_at_every_moment_and_size(bool byFinger)
    {
        Player.UsesFinger = byFinger;
        LaunchIntoCamp();
        Player.Tap("HUD/Toys");
        Player.WaitFor("Showroom");
        List<string> missed = [];
        var played = 0;
        var forward = true;

        foreach (var size in sizes)
        {
            Host.ScreenSize = size;
            Run(0.2f);
            for (var visited = 0; visited < ShowRoomManager.Instance.Toysets.Count; visited++)
            {
                if (visited > 0)
                    GoOn(forward);
                var set = OnShow!;
                var toys = set.GetComponent<Animator>()!;
                foreach (var (state, time) in moments)
                foreach (var (at, height) in OpenPoints(set, () => Hold(toys, state, time)))
                {
                    Player.Tap(at);
                    if (toys.GetBool("Play") || state == "Rest" && toys.GetState().Name == "Playing")
                        played++;
                    else
                        missed.Add($"{size}, {set.Name} {state} at {time} s: {at} drawn {height:0.00} m up");
                }
                toys.Speed = 1;
            }
            forward = !forward;
        }

        Assert.True(
            missed.Count == 0 && played > 0,
            $"{missed.Count} of {missed.Count + played} taps did nothing:\n{string.Join("\n", missed)}"
        );
    }

    /// <summary>Shows the next set, or the one before, once the camera has come to it.</summary>
    private void GoOn(bool forward)
    {
        var left = OnShow;
        Player.Tap(forward ? "Showroom/Next" : "Showroom/Previous");
        Player.WaitUntil(() => OnShow is { } set && set != left);
        Run(0.2f);
    }

    /// <summary>Poses the set at a moment of one of its scenes and keeps it there, with no tap pending.</summary>
    private void Hold(Animator toys, string state, float time)
    {
        toys.ResetTrigger("Play");
        toys.PlayInFixedTime(state, seconds: time);
        toys.Speed = 0;
        Step();
    }

    /// <summary>
    /// The points of a grid over the screen where the set, posed afresh before each, is drawn with nothing in front of
    /// it, and how high above its floor it is drawn there.
    /// </summary>
    private static IEnumerable<(Vector2 At, float Height)> OpenPoints(ShowRoomToyset set, Action pose)
    {
        pose();
        var camera = ShowRoomCameraController.Instance.GetComponent<Kiroa.Engine.Rendering.Camera>()!;
        var models = set.GetComponentsInChildren<MeshRenderer>();
        var others = Scenes.FindAll<MeshRenderer>().Where(model => !model.Transform.IsWithin(set.Transform)).ToList();
        var step = Screen.Height / 16;
        List<(Vector2, float)> open = [];
        for (var x = step / 2; x < Screen.Width; x += step)
        for (var y = step / 2; y < Screen.Height; y += step)
        {
            var at = new Vector2(x, y);
            var ray = camera.ScreenPointToRay(at);
            if (
                models.Select(model => model.Raycast(ray, camera)).Min() is not { } drawn
                || others.Exists(model => model.Raycast(ray, camera, onlyWhatHides: true) < drawn)
                || PointerSystem.Raycast(at).Target?.Transform is RectTransform
            )
                continue;
            open.Add((at, (ray.Origin + ray.Direction * drawn).Y - set.Transform.Position.Y));
        }
        foreach (var point in open)
        {
            yield return point;
            pose();
        }
    }
}
