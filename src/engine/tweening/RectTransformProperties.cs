/*
 * Builds the tween properties that change the layout values of a RectTransform. Each factory pairs
 * a getter with the setter of the same value and passes both through the private Of to
 * TweenProperty.Of, along with the end value and the relative flag. No target is named here, since
 * the delegates receive it as an argument.
 */
using Kiroa.Engine.Widgets;

namespace Kiroa.Engine.Tweening;

/// <summary>What a tween whose target is a rect transform can change besides.</summary>
public static class RectTransformProperties
{
    extension(TweenProperty)
    {
        public static TweenProperty AnchoredPosition(Vector2 end, bool relative = false) =>
            Of(r => r.AnchoredPosition, (r, value) => r.AnchoredPosition = value, end, relative);

        public static TweenProperty AnchoredPosition3D(Vector3 end, bool relative = false) =>
            Of(r => r.AnchoredPosition3D, (r, value) => r.AnchoredPosition3D = value, end, relative);

        public static TweenProperty AnchorMin(Vector2 end, bool relative = false) =>
            Of(r => r.AnchorMin, (r, value) => r.AnchorMin = value, end, relative);

        public static TweenProperty AnchorMax(Vector2 end, bool relative = false) =>
            Of(r => r.AnchorMax, (r, value) => r.AnchorMax = value, end, relative);

        // One property moves one corner only, so moving both takes two: Offset(a) for OffsetMin
        // and Offset(b, useMax: true) for OffsetMax.
        public static TweenProperty Offset(Vector2 end, bool relative = false, bool useMax = false) =>
            useMax
                ? Of(r => r.OffsetMax, (r, value) => r.OffsetMax = value, end, relative)
                : Of(r => r.OffsetMin, (r, value) => r.OffsetMin = value, end, relative);

        public static TweenProperty Pivot(Vector2 end, bool relative = false) =>
            Of(r => r.Pivot, (r, value) => r.Pivot = value, end, relative);

        public static TweenProperty SizeDelta(Vector2 end, bool relative = false) =>
            Of(r => r.SizeDelta, (r, value) => r.SizeDelta = value, end, relative);
    }

    /// <summary>
    /// Fixes the target type, so the lambdas above need no type of their own; T follows from the
    /// end value.
    /// </summary>
    private static TweenProperty Of<T>(Func<RectTransform, T> get, Action<RectTransform, T> set, T end, bool relative)
        where T : struct => TweenProperty.Of(get, set, end, relative);
}
