using Kiroa.Engine.Audio;
using Kiroa.Engine.Physics;
using Kiroa.Engine.Rendering;
using Kiroa.Engine.Widgets;
using Kiroa.UI.Widgets;

namespace Kiroa.Extensions;

/// <summary>Walks, searches and switches over a scene object and everything below it.</summary>
public static class SceneObjectExtension
{
    public delegate void SceneObjectDelegate(SceneObject sceneObject);

    /// <summary>Unlike the object's own <c>Destroy</c>, first tells the tree "OnParentBeingDestroyed".</summary>
    public static void Destroy(SceneObject obj, float delay = 0)
    {
        obj.BroadcastMessage("OnParentBeingDestroyed", obj);
        obj.Destroy(delay);
    }

    public static void SetActiveAndNotifyChildren(this SceneObject obj, bool active)
    {
        if (obj.IsSwitchedOn == active)
            return;
        obj.BroadcastMessage(active ? "OnParentBeingActivated" : "OnParentBeingDeactivated", obj);
        obj.SetActive(active);
    }

    public static bool IsActive(this SceneObject obj) => obj.IsActive;

    /// <summary>Visits the object and all below it, inactive ones included.</summary>
    public static void ForEach(this SceneObject obj, SceneObjectDelegate callback)
    {
        using var transforms = CachedList<Transform>.Get();
        foreach (var transform in obj.GetComponentsInChildren(transforms, includeInactive: true))
            callback(transform.SceneObject);
    }

    /// <summary>Visits such components on the object and all below it, inactive ones included.</summary>
    public static void ForEachComponent<T>(this SceneObject obj, Action<T> callback)
        where T : class
    {
        using var components = CachedList<T>.Get();
        obj.GetComponentsInChildren(components, includeInactive: true).ForEach(callback);
    }

    public static void SetLayer(this SceneObject obj, int layer, bool includeChildren = true)
    {
        obj.Layer = layer;
        if (includeChildren)
            obj.ForEach(below => below.Layer = layer);
    }

    public static void EnableColliders(this SceneObject obj, bool enable) =>
        obj.ForEachComponent<Collider>(collider => collider.Enabled = enable);

    public static void SetInteractable(this SceneObject obj, bool interactable) =>
        obj.ForEachComponent<WidgetsEventListener>(listener => listener.Interactable = interactable);

    /// <summary>Plays a clip on the object's own source, unless another is given. A volume up to 0 keeps the source's.</summary>
    public static AudioSource PlaySound(
        this SceneObject obj,
        AudioClip? clip,
        AudioSource? source = null,
        float volume = -1,
        bool loop = false
    )
    {
        source = source.OrNull() ?? obj.GetOrAddComponent<AudioSource>();
        (source.Clip, source.Loop) = (clip, loop);
        if (volume > 0)
            source.Volume = volume;
        if (source is { Enabled: true, IsPlaying: false })
            source.Play();
        return source;
    }

    public static void StopSound(this SceneObject obj) => obj.GetComponent<AudioSource>()?.Stop();

    public static Vector3 WorldToScreenPoint(this SceneObject obj) =>
        obj.Transform.Position.WorldToScreenPoint(obj.Layer);

    public static Vector3 WorldToViewportPoint(this SceneObject obj) =>
        obj.Transform.Position.WorldToViewportPoint(obj.Layer);

    public static Vector3 WorldToPointOnRectTransform(this SceneObject obj, RectTransform rect) =>
        obj.Transform.Position.WorldToPointOnRectTransform(obj.Layer, rect);

    /// <summary>A direct child, or one at a path. Names are always compared exactly.</summary>
    public static SceneObject? FindChildWithName(
        this SceneObject obj,
        string name,
        StringComparison comparison = StringComparison.CurrentCultureIgnoreCase
    ) => obj.Transform.Find(name)?.SceneObject;

    /// <summary>The object and all below it, inactive ones included, whose names contain a text.</summary>
    public static SceneObject[] FindChilds(
        this SceneObject obj,
        string name,
        StringComparison comparison = StringComparison.CurrentCultureIgnoreCase
    ) =>
        [
            .. obj.GetComponentsInChildren<Transform>(includeInactive: true)
                .Select(transform => transform.SceneObject)
                .Where(found => found.Name.Contains(name, comparison)),
        ];

    /// <summary>Depth first among the active objects; breadth first when the inactive ones count too.</summary>
    public static Component? GetComponentInChildren(this SceneObject obj, Type type, bool includeInactive)
    {
        if (!includeInactive)
            return obj.GetComponentsInChildren<Component>().Find(type.IsInstanceOfType);
        Queue<Transform> open = new([obj.Transform]);
        while (open.TryDequeue(out var next))
        {
            if (next.SceneObject.GetComponent(type) is { } found)
                return found;
            foreach (var child in next.Children)
                open.Enqueue(child);
        }
        return null;
    }

    /// <inheritdoc cref="GetComponentInChildren(SceneObject, Type, bool)"/>
    public static T? GetComponentInChildren<T>(SceneObject obj, bool includeInactive)
        where T : class => obj.GetComponentInChildren(typeof(T), includeInactive) as T;

    /// <summary>The box, in the object's own space, around its origin and the rigid meshes that show on and below it.</summary>
    public static Bounds GetLocalBounds(this SceneObject obj)
    {
        var bounds = default(Bounds);
        using var renderers = CachedList<MeshRenderer>.Get();
        foreach (var renderer in obj.GetComponentsInChildren(renderers))
            if (renderer is { Enabled: true, Mesh: { } mesh } and not SkinnedMeshRenderer)
                bounds = bounds.Including(
                    mesh.Bounds.Transformed(renderer.Transform.LocalToWorld * obj.Transform.WorldToLocal)
                );
        return bounds;
    }

    public static Vector3 GetWorldCenter(this SceneObject obj) =>
        obj.Transform.TransformPoint(obj.GetLocalBounds().Center);

    public static T[] GetInterfacesInChildren<T>(this SceneObject obj, bool includeInactive = false)
        where T : class => [.. obj.GetComponentsInChildren<T>(includeInactive)];

    /// <summary>Sends the message to the object of each such component in the tree, once for each.</summary>
    public static void SendMessage<T>(this SceneObject obj, string message, object? argument = null)
        where T : Component =>
        obj.ForEachComponent<T>(component => component.SceneObject.SendMessage(message, argument));

    /// <summary>Returns the object of each such component in the tree to the pool.</summary>
    public static void ClearChildren<T>(this SceneObject obj, bool includeInactive = false)
        where T : Component
    {
        foreach (var component in obj.GetComponentsInChildren<T>(includeInactive))
            SceneObjectPool.ReturnToPool(component.SceneObject);
    }
}
