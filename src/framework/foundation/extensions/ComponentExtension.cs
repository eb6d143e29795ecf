namespace Kiroa.Extensions;

/// <summary>
/// Look-ups from a component. The engine finds an object's own components whether it is active or not, so only the
/// search below it depends on <c>includeInactive</c>.
/// </summary>
public static class ComponentExtension
{
    public static Component? GetComponent(this Component c, Type type, bool includeInactive) =>
        c.SceneObject.GetComponent(type);

    public static T? GetComponent<T>(this Component c, bool includeInactive)
        where T : class => c.GetComponent<T>();

    public static Component[] GetComponents(this Component c, Type type, bool includeInactive) =>
        [.. c.SceneObject.Components.Where(type.IsInstanceOfType)];

    public static T[] GetComponents<T>(this Component c, bool includeInactive)
        where T : class => [.. c.SceneObject.GetComponents<T>()];

    public static T? GetComponentInChildren<T>(Component c, bool includeInactive)
        where T : class => c.GetComponentInChildren<T>(includeInactive);
}

public static class TransformExtension
{
    /// <summary>The child of that name or path; failing that, the same search below each child in turn.</summary>
    public static Transform? FindDeepChild(this Transform transform, string name)
    {
        if (transform.Find(name) is { } direct)
            return direct;
        foreach (var child in transform.Children)
            if (child.FindDeepChild(name) is { } deep)
                return deep;
        return null;
    }
}

public static class LayerMaskExtension
{
    public static bool ContainsLayer(this LayerMask mask, int layer) => mask.Contains(layer);
}
