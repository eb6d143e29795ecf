using Kiroa.Engine.Rendering;
using Kiroa.Engine.Widgets;
using Wendrel.GameLogic.Items;
using Wendrel.GameLogic.World;
using Wendrel.Input;
using Wendrel.Playtest;
using Wendrel.UI.Menus;

namespace Wendrel.Tests.Camp;

/// <summary>Over the shipped camp: whatever can be tapped takes the taps aimed at it, wherever it stands.</summary>
public sealed class TapReachTests : InCamp
{
    private static readonly (int, int)[] sizes = [(800, 600), (1280, 720), (2560, 1080)];

    [Fact]
    public void A_tap_on_the_middle_of_anything_in_the_camp_reaches_it_at_every_level_and_size()
    {
        LaunchIntoCamp(SavedGame.Fullest with { Level = 1 });
        List<string> missed = [];
        for (var level = 1; ; level++)
        {
            Run(1);
            foreach (var size in sizes)
            {
                Host.ScreenSize = size;
                foreach (var item in Catalogue.Of<ItemSettings>())
                {
                    Lay(item);
                    missed.AddRange(Missed().Select(miss => $"level {level}, {size}, {item.Id}: {miss}"));
                }
            }
            if (!Base.UpgradeBase())
                break;
        }

        Assert.True(missed.Count == 0, string.Join("\n", missed.Distinct()));
    }

    /// <summary>Something of every kind at every spot where the camp leaves things, however many it would allow.</summary>
    private void Lay(ItemSettings item)
    {
        CollectiblesManager.Clear();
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
        Component[] things = [.. Scenes.FindAll<AbstractClickableComponent>(), .. Scenes.FindAll<Collectible>()];
        var camera = View.Camera;
        foreach (var thing in things)
        {
            var middle = Bounds(thing).Center;
            var at = camera.WorldToScreenPoint(middle);
            if (at is not { X: > 0, Y: > 0, Z: > 0 } || at.X >= Screen.Width || at.Y >= Screen.Height)
                continue;
            var hit = PointerSystem.Raycast(at.XY);
            if (hit.Target?.Transform is null or RectTransform || hit.Target.Transform.IsWithin(thing.Transform))
                continue;
            var ray = camera.ScreenPointToRay(at.XY);
            var before = Vector3.Distance(ray.Origin, middle);
            var taker = Array.Find(things, other => hit.Target.Transform.IsWithin(other.Transform));
            if (taker is null || !IsDrawnOn(taker, ray, before) && !HasBubbleAt(taker, at.XY))
                yield return $"the middle of {Name(thing)} leads to {Name(taker) ?? hit.Target.Path}";
        }
    }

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

    /// <summary>Whether the ray meets one of the thing's meshes within a distance, by the box that holds each.</summary>
    private static bool IsDrawnOn(Component thing, Ray ray, float within) =>
        Models(thing)
            .Any(model =>
                model is SkinnedMeshRenderer
                    ? Meets(ray.Origin, ray.Direction, model.Bounds, within)
                    : Meets(
                        Vector3.Transform(ray.Origin, model.Transform.WorldToLocal),
                        Vector3.TransformNormal(ray.Direction, model.Transform.WorldToLocal),
                        model.Mesh!.Bounds,
                        within
                    )
            );

    private static bool Meets(Vector3 origin, Vector3 direction, Bounds box, float within)
    {
        var (near, far) = (0f, within);
        for (var axis = 0; axis < 3; axis++)
        {
            var (from, step) = (origin[axis], direction[axis]);
            if (float.Abs(step) < 1e-6f)
            {
                if (from < box.Min[axis] || from > box.Max[axis])
                    return false;
                continue;
            }
            var (enter, leave) = ((box.Min[axis] - from) / step, (box.Max[axis] - from) / step);
            (near, far) = (float.Max(near, float.Min(enter, leave)), float.Min(far, float.Max(enter, leave)));
        }
        return near <= far;
    }
}
