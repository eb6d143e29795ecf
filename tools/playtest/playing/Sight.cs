using Kiroa.Engine.Physics;
using Kiroa.Engine.Widgets;
using Kiroa.UI.Widgets;
using Kiroa.UI.Window;
using Wendrel.Input;

namespace Wendrel.Playtest;

using Camera = Kiroa.Engine.Rendering.Camera;

/// <summary>What a player can see of the game: which windows are up, and where things can be tapped.</summary>
public static class Sight
{
    /// <summary>Where to try on a thing whose middle is covered, in halves of its size.</summary>
    private static IEnumerable<Vector3> Spots =>
        from x in new[] { 0, -0.7f, 0.7f }
        from y in new[] { 0, 0.7f, -0.7f }
        select new Vector3(x, y, 0);

    /// <summary>The names of the menus and dialogs on the screen.</summary>
    public static string Windows => string.Join(", ", ShownWindows.Select(window => window.Name));

    public static List<IWindow> ShownWindows => MenuManager.Instance.OrNull()?.GetComponentsInChildren<IWindow>() ?? [];

    public static bool IsShown(string window) => ShownWindows.Exists(shown => shown.Name == window);

    /// <summary>Whether a menu or dialog stands still, with the shutter out of the way.</summary>
    public static bool IsReady(string window) =>
        ShownWindows.Exists(shown => shown.Name == window && !shown.IsPending)
        && (window == "Shutter" || !IsShown("Shutter"));

    /// <summary>The active objects of a name, which may follow that of any object above them: "Options/Close".</summary>
    public static IEnumerable<SceneObject> Find(string name)
    {
        var steps = name.Split('/');
        return Scenes
            .FindAll<Transform>()
            .Where(found => found.Name == steps[^1])
            .Select(found => found.SceneObject)
            .Where(found => steps[..^1].All(found.Path.Split('/').Contains));
    }

    /// <summary>What the one label of a name says.</summary>
    public static string Read(string name) => Find(name).Single().GetComponent<Text>()!.Content;

    public static Vector2? PointOn(string name) =>
        Find(name).Select(PointOn).FirstOrDefault(point => point is not null);

    /// <summary>A point of the screen at which a tap reaches the thing; null while it is hidden, covered or locked.</summary>
    public static Vector2? PointOn(SceneObject thing) =>
        thing.GetComponent<WidgetsEventListener>()?.IsInteractable() == false
        || thing.GetComponent<AbstractClickableComponent>() is { IsInteractable: false }
            ? null
            : PointOver(thing);

    /// <summary>A point of the screen at which the thing lies on top, even while it is locked.</summary>
    public static Vector2? PointOver(SceneObject thing)
    {
        foreach (var point in Candidates(thing))
            if (
                point is { X: > 0, Y: > 0, Z: > 0 }
                && point.X < Screen.Width
                && point.Y < Screen.Height
                && PointerSystem.Raycast(point.XY).Target?.Transform.IsWithin(thing.Transform) == true
            )
                return point.XY;
        return null;
    }

    private static IEnumerable<Vector3> Candidates(SceneObject thing)
    {
        if (thing.Transform is RectTransform widget)
            return Spots
                .Select(spot => widget.TransformPoint((widget.Rect.Center + spot.XY * widget.Size / 2).WithZ(0)))
                .Select(thing.GetComponentInParent<Canvas>()!.WorldCamera!.WorldToScreenPoint);
        return Camera.Main is { } camera
            ? from collider in thing.GetComponentsInChildren<Collider>()
            from spot in Spots
            select camera.WorldToScreenPoint(collider.Bounds.Center + spot * collider.Bounds.Extents)
            : [];
    }
}
