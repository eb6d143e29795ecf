using Kiroa.Engine.Widgets;

namespace Kiroa.Extensions;

/// <summary>Empties lists of pooled rows.</summary>
public static class LayoutGroupExtension
{
    /// <summary>Returns to the pool every object, at or below the group, that has such a component.</summary>
    public static void ClearItems<T>(this LayoutGroup layoutGroup, bool includeInactive = false)
        where T : Component => layoutGroup.SceneObject.ClearChildren<T>(includeInactive);
}
