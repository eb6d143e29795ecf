namespace Kiroa.Extensions;

/// <summary>A finger's movement in this frame, in measures that do not depend on the screen.</summary>
public static class TouchExtension
{
    public static Vector2 GetNormalizedDelta(this Touch touch) => FrameDelta(touch) / Screen.Size;

    /// <summary>In inches.</summary>
    public static Vector2 GetDpiDelta(this Touch touch) => FrameDelta(touch) / Screen.Density;

    private static Vector2 FrameDelta(Touch touch)
    {
        var factor = Time.DeltaTime / touch.DeltaTime;
        return touch.DeltaPosition * (float.IsFinite(factor) ? factor : 1);
    }
}
