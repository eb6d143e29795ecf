using Kiroa.Engine.Physics;
using Kiroa.Engine.Rendering;
using Kiroa.Engine.Widgets;
using Wendrel.GameLogic.Items;
using Wendrel.GameLogic.Minigames;
using Wendrel.GameLogic.World;
using Wendrel.GameLogic.World.Runner;
using Wendrel.Input;
using Wendrel.Playtest;
using Wendrel.UI;
using Wendrel.UI.Menus;
using Wendrell.UI.Shared;

namespace Wendrel.Tests.Camp;

/// <summary>
/// Over the shipped camp: whatever can be tapped takes the taps aimed at it, wherever it stands. What lies in front is
/// judged by the triangles that the camera draws, as the skinned ones are posed.
/// </summary>
public sealed class TapReachTests : InCamp
{
    private static readonly (int, int)[] sizes = [(800, 450), (800, 600), (1280, 720), (2560, 1080)];

    /// <summary>
    /// Places all about the base building, where no spawn point is today but one may be: in front of it and behind, on
    /// both sides, and far behind its tap box.
    /// </summary>
    private static readonly Vector3[] besideTheBuilding =
    [
        new(2.1f, 0, 5.4f),
        new(3.9f, 0, 10),
        new(-3.9f, 0, 7),
        new(3.3f, 0, 22.8f),
        new(-2.1f, 0, 5.4f),
        new(0, 0, 3.7f),
        new(4.2f, 0, 5.5f),
        new(-4.2f, 0, 9.5f),
        new(0, 0, 11),
        new(-3.3f, 0, 20),
    ];

    /// <summary>Where to try on a model, in halves of the size of the box that holds it.</summary>
    private static readonly Vector3[] spots = [new(0, 0, 0), new(0, 0.4f, 0), new(0, -0.4f, 0), new(0.4f, 0, 0)];

    [Fact]
    public void A_tap_on_the_middle_of_anything_in_the_camp_reaches_it_at_every_level_and_size()
    {
        List<string> missed = [];
        ForEveryLevelSizeAndItem(
            (level, size, item) => missed.AddRange(Missed().Select(miss => $"level {level}, {size}, {item.Id}: {miss}"))
        );

        Assert.True(missed.Count == 0, string.Join("\n", missed.Distinct()));
    }

    [Fact]
    public void A_tap_on_the_middle_of_a_lying_thing_picks_it_up_at_every_level_and_size()
    {
        var (missed, picked) = PickUpEveryLyingThing();

        Assert.True(
            missed.Count == 0,
            $"{missed.Count} of {missed.Count + picked} missed:\n{string.Join("\n", missed)}"
        );
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_tap_where_a_thing_beside_the_building_is_drawn_picks_it_up_and_leaves_the_building_shut(bool byFinger)
    {
        Player.UsesFinger = byFinger;

        var (missed, picked) = PickUpEveryLyingThing(besideTheBuilding, inPlainSight: true);

        Assert.True(
            missed.Count == 0 && picked > 0,
            $"{missed.Count} of {missed.Count + picked} missed:\n{string.Join("\n", missed)}"
        );
    }

    [Fact]
    public void A_tap_where_the_bike_or_its_rider_is_drawn_offers_a_run_at_every_level_and_size()
    {
        List<string> missed = [];
        ForEveryLevelSizeAndItem(
            (level, size, item) =>
            {
                var bike = Scenes.FindAll<RunnerController>().Single(vehicle => vehicle.Name == "Bike");
                foreach (var model in Models(bike))
                {
                    if (SpotOn(bike, model) is not { } at)
                    {
                        missed.Add($"level {level}, {size}, {item.Id}: no open spot on {model.Name}");
                        continue;
                    }
                    Player.Tap(at);
                    if (!Sight.IsShown("StartRun"))
                        missed.Add($"level {level}, {size}, {item.Id}: a tap on {model.Name} reached no bike");
                    Player.Dismiss("StartRun");
                }
            }
        );

        Assert.True(missed.Count == 0, string.Join("\n", missed));
    }

    [Fact]
    public void A_tap_where_the_scenery_hides_everything_tappable_reaches_the_nearest_box_at_every_level_and_size()
    {
        List<string> hidden = [];
        ForEveryLevelSizeAndItem(
            (level, size, item) => hidden.AddRange(Hidden().Select(miss => $"level {level}, {size}, {item.Id}: {miss}"))
        );

        Assert.True(hidden.Count == 0, string.Join("\n", hidden));
    }

    /// <summary>
    /// Taps the middle of every lying thing, where it is drawn and no other tappable thing lies over it, and says which
    /// taps left it lying or opened something. Where it is asked to be in plain sight, nothing else that is drawn may lie
    /// over it either.
    /// </summary>
    private (List<string> Missed, int Picked) PickUpEveryLyingThing(Vector3[]? places = null, bool inPlainSight = false)
    {
        List<string> missed = [];
        var picked = 0;
        ForEveryLevelSizeAndItem(
            (level, size, item) =>
            {
                foreach (var thing in Scenes.FindAll<Collectible>())
                {
                    if (OpenMiddle(thing) is not { } at || inPlainSight && !IsInPlainSight(thing, at))
                        continue;
                    var lying = thing.CollectibleRecord!;
                    Player.Tap(at);
                    if (thing.CollectibleRecord == lying || MinigameRuntimeManager.Current is not null)
                        missed.Add($"level {level}, {size}, {item.Id} at {lying.Position}: {Opened()}");
                    else
                        picked++;
                    Player.Dismiss("StartRun");
                    LeaveTheUpgrade();
                }
            },
            places
        );
        return (missed, picked);
    }

    private static string Opened() =>
        MinigameRuntimeManager.Current is { } opened
            ? $"opened {(opened.Target as Component)?.SceneObject.Path}"
            : $"left it lying under {Sight.Windows}";

    /// <summary>Closes the base upgrade that a tap opened, and waits until the camp can be tapped again.</summary>
    private void LeaveTheUpgrade()
    {
        if (MinigameRuntimeManager.Current is null)
            return;
        Player.WaitFor("Upgrade");
        Player.Dismiss("Upgrade");
        Player.WaitUntil(() => MinigameRuntimeManager.Current is null);
        Run(1);
    }

    /// <param name="places">Where to lay one thing at a time; by default, things lie together at the spawn points.</param>
    private void ForEveryLevelSizeAndItem(Action<int, (int, int), ItemSettings> look, Vector3[]? places = null)
    {
        Vector3?[] lots = places is null ? [null] : [.. places.Select(place => (Vector3?)place)];
        LaunchIntoCamp(SavedGame.Fullest with { Level = 1 });
        for (var level = 1; ; level++)
        {
            Run(1);
            foreach (var size in sizes)
            {
                Host.ScreenSize = size;
                foreach (var item in Catalogue.Of<ItemSettings>())
                foreach (var lot in lots)
                {
                    Lay(item, lot);
                    look(level, size, item);
                }
            }
            if (!Base.UpgradeBase())
                break;
        }
    }

    /// <summary>
    /// Something of the kind at every spot where the camp leaves things, however many it would allow, or one thing at
    /// the place given.
    /// </summary>
    private void Lay(ItemSettings item, Vector3? place)
    {
        // What the last pick sent flying covers the next thing for a while, and would take its tap.
        Player.WaitUntil(() => ScreenPopups.Instance.GetComponentsInChildren<AbstractFlyingPopup>().Count == 0);
        CollectiblesManager.Clear();
        if (place is { } alone)
            CollectiblesManager.SpawnCollectible(
                alone,
                Quaternion.Identity,
                new CollectibleRecord(alone, Quaternion.Identity, new(item), false)
            );
        else
            foreach (var point in CollectiblesManager.Instance.Spawnpoints)
                CollectiblesManager.SpawnCollectible(point, new CollectibleRecord(point, new(item), false));
        Run(0.5f); // until they have grown to their size
    }

    /// <summary>
    /// The things whose middle, as the camera shows it, leads a tap elsewhere. Another thing may take it only where its
    /// own model or its bubble lies in front, and a button of the HUD where it covers the middle.
    /// </summary>
    private static IEnumerable<string> Missed()
    {
        var things = Things();
        var camera = View.Camera;
        foreach (var thing in things)
        {
            if (OnScreen(Bounds(thing).Center) is not { } at)
                continue;
            var hit = PointerSystem.Raycast(at);
            if (hit.Target?.Transform is null or RectTransform || hit.Target.Transform.IsWithin(thing.Transform))
                continue;
            var ray = camera.ScreenPointToRay(at);
            var before = DrawnAlong(thing, ray) ?? Vector3.Distance(ray.Origin, Bounds(thing).Center);
            var taker = Array.Find(things, other => hit.Target.Transform.IsWithin(other.Transform));
            if (taker is null || !(DrawnAlong(taker, ray) < before) && !HasBubbleAt(taker, at))
                yield return $"the middle of {Name(thing)} leads to {Name(taker) ?? hit.Target.Path}";
        }
    }

    /// <summary>
    /// The points of a grid over the screen where a tap leads to a thing that the ray meets behind something solid that
    /// is drawn there, though it met another thing's box first.
    /// </summary>
    private static IEnumerable<string> Hidden()
    {
        var (camera, things, scenery) = (View.Camera, Things(), Scenes.FindAll<MeshRenderer>());
        var tappable = 1 << Layers.IndexOf("Tappable");
        for (var x = 4; x < Screen.Width; x += 12)
        for (var y = 4; y < Screen.Height; y += 12)
        {
            var at = new Vector2(x, y);
            var target = PointerSystem.Raycast(at).Target?.Transform;
            if (
                target is null or RectTransform
                || Array.Find(things, thing => target.IsWithin(thing.Transform)) is not { } taker
            )
                continue;
            var ray = camera.ScreenPointToRay(at);
            PhysicsScene.Raycast(ray, out var first, layerMask: tappable);
            var nearest = Array.Find(things, thing => first.Collider?.Transform.IsWithin(thing.Transform) == true);
            if (nearest == taker || HasBubbleAt(taker, at) || DrawnAlong(taker, ray) is not { } drawn)
                continue;
            if (scenery.Find(model => model.Raycast(ray, camera, onlyWhatHides: true) < drawn) is { } cover)
                yield return $"({x}, {y}) reaches {Name(taker)} behind {cover.SceneObject.Path}, not {Name(nearest)}";
        }
    }

    /// <summary>The middle of a thing on the screen, where it is drawn and nothing else lies over it.</summary>
    private static Vector2? OpenMiddle(Component thing) =>
        OnScreen(Bounds(thing).Center) is { } at && IsOpen(thing, at, Models(thing)) ? at : null;

    /// <summary>A point of the screen where a model of a thing is drawn and nothing else lies over it.</summary>
    private static Vector2? SpotOn(Component thing, MeshRenderer model) =>
        spots
            .Select(spot => OnScreen(model.Bounds.Center + spot * model.Bounds.Extents))
            .FirstOrDefault(at => at is { } point && IsOpen(thing, point, [model]));

    /// <summary>Whether the models are the first of the camp's tappable things that a ray from the point meets.</summary>
    private static bool IsOpen(Component thing, Vector2 at, IEnumerable<MeshRenderer> models)
    {
        if (
            PointerSystem.Raycast(at).Target?.Transform is RectTransform
            || Things().Any(other => HasBubbleAt(other, at))
        )
            return false;
        var ray = View.Camera.ScreenPointToRay(at);
        var drawn = Nearest(models.Select(model => model.Raycast(ray, View.Camera)));
        return drawn is not null && Things().All(other => other == thing || !(DrawnAlong(other, ray) < drawn));
    }

    /// <summary>Whether nothing solid that the camera draws lies in front of the thing where a point shows it.</summary>
    private static bool IsInPlainSight(Component thing, Vector2 at)
    {
        var ray = View.Camera.ScreenPointToRay(at);
        var drawn = DrawnAlong(thing, ray);
        return Scenes
            .FindAll<MeshRenderer>()
            .TrueForAll(model => !(model.Raycast(ray, View.Camera, onlyWhatHides: true) < drawn));
    }

    private static Component[] Things() =>
        [.. Scenes.FindAll<AbstractClickableComponent>(), .. Scenes.FindAll<Collectible>()];

    private static Vector2? OnScreen(Vector3 point) =>
        View.Camera.WorldToScreenPoint(point) is { X: > 0, Y: > 0, Z: > 0 } at
        && at.X < Screen.Width
        && at.Y < Screen.Height
            ? at.XY
            : null;

    private static bool HasBubbleAt(Component thing, Vector2 point) =>
        HUDMenu.Instance.InteractionPrompts.Any(prompt =>
            prompt.Covers(point) && prompt.AttachmentBone!.IsWithin(thing.Transform)
        );

    private static string? Name(Component? thing) =>
        thing is Collectible { CollectibleRecord: { } lying }
            ? $"{thing.SceneObject.Name} at {lying.Position}"
            : thing?.SceneObject.Path;

    private static Bounds Bounds(Component thing)
    {
        var models = Models(thing).ToList();
        return models is [var first, ..]
            ? models.Aggregate(first.Bounds, (all, model) => all.Including(model.Bounds))
            : thing.GetComponent<Kiroa.Engine.Physics.Collider>()!.Bounds;
    }

    private static IEnumerable<MeshRenderer> Models(Component thing) =>
        thing
            .GetComponentsInChildren<MeshRenderer>()
            .Where(model => model.IsActiveAndEnabled && model.Mesh is not null);

    /// <summary>How far along the ray the first triangle of the thing's models is drawn, or null.</summary>
    private static float? DrawnAlong(Component thing, Ray ray) =>
        Nearest(Models(thing).Select(model => model.Raycast(ray, View.Camera)));

    private static float? Nearest(IEnumerable<float?> distances) => distances.Min();
}
