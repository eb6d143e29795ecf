using Kiroa.Engine.Widgets;

namespace Kiroa.Extensions;

/// <summary>Finds what a scroll view is showing.</summary>
public static class ScrollRectExtension
{
    /// <summary>The candidate nearest to the view's centre; the first of equals.</summary>
    public static RectTransform? GetClosestTransform(this ScrollRect view, List<RectTransform> candidates)
    {
        var centre = view.RectTransform.GetWorldRect().Center;
        return candidates.MinBy(candidate => Vector2.DistanceSquared(candidate.GetWorldRect().Center, centre));
    }
}
