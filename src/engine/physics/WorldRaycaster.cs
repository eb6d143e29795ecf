using Kiroa.Engine.Rendering;
using Kiroa.Engine.Widgets;

namespace Kiroa.Engine.Physics;

/// <summary>
/// Lets the pointer find the 3D colliders that the camera on this object sees and takes events for. Colliders are
/// larger than what they stand for, so that a finger need not be precise, and so may overlap: where they do, the one
/// whose models are drawn nearest along the ray takes the event, unless something solid is drawn in front of them, and
/// then the nearest collider keeps it. A collider stands for the models below it; one without any, such as a tap box
/// laid over a building, stands for those of the nearest thing above it that has some, however many empty groups lie
/// between. Where nothing above has any either, nothing else shows where the collider is, so its own surface counts as
/// drawn. Where the camera draws none of the models that a collider stands for, nothing of it shows anywhere, and it
/// takes the event only where nothing of the other colliders along the ray shows either.
/// </summary>
public sealed class WorldRaycaster : Raycaster
{
    [Authored]
    public LayerMask EventMask { get; set; } = ~(1 << Layers.IgnoreCasts | 1 << Layers.UI);

    public override PointerHit Cast(Vector2 screenPoint)
    {
        if (GetComponent<Camera>() is not { IsActiveAndEnabled: true } camera)
            return default;
        var ray = camera.ScreenPointToRay(screenPoint);
        var toFarPlane = (camera.Far - camera.Near) / Vector3.Dot(ray.Direction, Transform.Forward);
        var sieve = PhysicsScene.SieveOf(EventMask & camera.EventMask & camera.CullingMask, default);
        using var hits = new Snapshot<Hit>();
        if (
            PhysicsScene.Space.Colliders.Cast(Volume.Point(ray.Origin), ray.Direction, toFarPlane, sieve, hits.Items)
            is not { } taker
        )
            return default;
        if (hits.Items.Count > 1)
        {
            var (nearest, isModel, unseen) = (float.PositiveInfinity, false, (Hit?)null);
            foreach (var hit in hits)
                switch (DrawnAlong(ray, hit, camera, sieve, out var shows))
                {
                    case { } distance when distance < nearest:
                        (taker, nearest, isModel) = (hit, distance, shows == Showing.Models);
                        break;
                    case null when shows == Showing.Nothing:
                        unseen ??= hit;
                        break;
                }
            if (float.IsPositiveInfinity(nearest) && unseen is { } first)
                taker = first;
            // A model that the scenery hides is not what the pointer shows, and takes nothing from the nearest box.
            if (taker.Collider != hits.Items[0].Collider && isModel && IsHidden(ray, nearest, camera))
                taker = hits.Items[0];
        }
        var found = CastHit.From(taker);
        return new(found.Collider.SceneObject, camera, found.Distance, found.Point);
    }

    /// <summary>
    /// How far along the ray the models that the collider stands for are drawn, or its surface where it stands for none;
    /// null where they are not drawn there, or where the camera draws none of them.
    /// </summary>
    private static float? DrawnAlong(Ray ray, Hit hit, Camera camera, in Sieve sieve, out Showing shows)
    {
        using var models = new Snapshot<MeshRenderer>();
        var holder = hit.Collider.Transform;
        while (!ModelsOf(holder.SceneObject, hit.Collider, sieve, models.Items) && holder.Parent is { } above)
            holder = above;
        if (models.Items.Count == 0)
        {
            shows = Showing.Surface;
            return hit.Gap.Distance;
        }
        shows = Showing.Nothing;
        float? nearest = null;
        foreach (var model in models)
            if (model.IsDrawnBy(camera))
            {
                shows = Showing.Models;
                if (model.Raycast(ray, camera) is { } distance && !(distance >= nearest))
                    nearest = distance;
            }
        return nearest;
    }

    /// <summary>
    /// Gathers the models below a thing that stand for a collider, drawn or not, and says whether there are any. One
    /// below another collider that the pointer finds, such as a vehicle parked by a building, is that collider's.
    /// </summary>
    private static bool ModelsOf(SceneObject thing, ColliderBase collider, in Sieve sieve, List<MeshRenderer> models)
    {
        models.Clear();
        thing.GetComponentsInChildren(models);
        for (var i = models.Count - 1; i >= 0; i--)
            if (HasOtherCollider(models[i].Transform, thing.Transform, collider, sieve))
                models.RemoveAt(i);
        return models.Count > 0;
    }

    /// <summary>Whether the pointer finds another collider on this object or on one above it, below the thing.</summary>
    private static bool HasOtherCollider(Transform node, Transform thing, ColliderBase collider, in Sieve sieve)
    {
        for (; node != thing; node = node.Parent!)
        {
            var components = node.SceneObject.Components;
            for (var i = 0; i < components.Count; i++)
                if (
                    components[i] is ColliderBase { IsActiveAndEnabled: true } other
                    && other != collider
                    && sieve.Passes(other)
                )
                    return true;
        }
        return false;
    }

    /// <summary>Whether anything that the camera draws hides what lies that far along the ray.</summary>
    private static bool IsHidden(Ray ray, float distance, Camera camera)
    {
        foreach (var renderer in Stage.Current.Renderers)
            if (renderer is MeshRenderer model && model.Raycast(ray, camera, onlyWhatHides: true) < distance)
                return true;
        return false;
    }

    /// <summary>What of a collider the camera shows.</summary>
    private enum Showing
    {
        /// <summary>Models that it draws.</summary>
        Models,

        /// <summary>The collider's own surface, as nothing stands for it.</summary>
        Surface,

        /// <summary>Nothing: the camera draws none of the models that stand for it.</summary>
        Nothing,
    }
}
