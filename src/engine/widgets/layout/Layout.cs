namespace Kiroa.Engine.Widgets;

/// <summary>
/// Works out automatic layouts, once a frame and only where something changed. Each axis takes two passes:
/// sizes are measured from the leaves upwards, then rectangles are arranged from the root downwards.
/// </summary>
public static class Layout
{
    private static readonly PerWorld<Backlog> backlog = new(() => new());

    public static void Invalidate(RectTransform? rect)
    {
        if (!rect.Exists() || backlog.Value.IsWorking)
            return;
        while (
            rect.Parent is RectTransform parent && parent.GetComponent<LayoutGroup>() is { IsActiveAndEnabled: true }
        )
            rect = parent;
        if (rect.GetComponent<IArranger>() is not null && !backlog.Value.Roots.Contains(rect))
            backlog.Value.Roots.Add(rect);
    }

    /// <summary>Lays out a rectangle and everything below it inside this call.</summary>
    public static void Rebuild(RectTransform rect)
    {
        var wasWorking = backlog.Value.IsWorking;
        backlog.Value.IsWorking = true;
        try
        {
            for (var axis = Axis.Horizontal; axis <= Axis.Vertical; axis++)
            {
                Measure(rect, axis);
                Arrange(rect, axis);
            }
        }
        finally
        {
            backlog.Value.IsWorking = wasWorking;
        }
    }

    /// <summary>
    /// What an object asks for: the largest wish of its components, or its present size when none has one.
    /// What its <see cref="LayoutElement"/> sets comes before either.
    /// </summary>
    public static LayoutSize SizeOf(RectTransform rect, Axis axis)
    {
        var (wish, stated) = (LayoutSize.Unset, LayoutSize.Unset);
        var components = rect.SceneObject.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is IAsksForRoom element and Component { Enabled: true })
            {
                var size = element.GetLayoutSize(axis);
                if (element is LayoutElement)
                    stated = size;
                else
                    wish = new(
                        Math.Max(wish.Min, size.Min),
                        Math.Max(wish.Preferred, size.Preferred),
                        Math.Max(wish.Flexible, size.Flexible)
                    );
            }
        var min = Either(stated.Min, Either(wish.Min, 0));
        var preferred = Either(stated.Preferred, Either(wish.Preferred, rect.Size.Along(axis)));
        return new(min, Math.Max(min, preferred), Either(stated.Flexible, Either(wish.Flexible, 0)));
    }

    internal static void Flush()
    {
        var roots = backlog.Value.Roots;
        while (roots.Count > 0)
        {
            var root = roots[^1];
            roots.RemoveAt(roots.Count - 1);
            if (root.Exists() && root.SceneObject.IsActive)
                Rebuild(root);
        }
    }

    private static float Either(float first, float second) => first >= 0 ? first : second;

    private static void Measure(RectTransform rect, Axis axis)
    {
        foreach (var child in rect.Children)
            if (child is RectTransform { SceneObject.IsSwitchedOn: true } below)
                Measure(below, axis);
        if (rect.GetComponent<LayoutGroup>() is { Enabled: true } group)
            group.Measure(axis);
    }

    private static void Arrange(RectTransform rect, Axis axis)
    {
        // A fitter settles the object's own size before a group shares it out.
        var components = rect.SceneObject.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is IArranger fitter and Component { Enabled: true } and not LayoutGroup)
                fitter.Arrange(axis);
        if (rect.GetComponent<LayoutGroup>() is { Enabled: true } group)
            group.Arrange(axis);
        foreach (var child in rect.Children)
            if (child is RectTransform { SceneObject.IsSwitchedOn: true } below)
                Arrange(below, axis);
    }

    private sealed class Backlog
    {
        public readonly List<RectTransform> Roots = [];
        public bool IsWorking;

        public Backlog() => Canvases.Start();
    }
}
