/*
 * Does byte colour arithmetic by converting to Color and back, so that sums do not wrap around.
 */
namespace Kiroa.Extensions;

/// <summary>Colour arithmetic. Results in bytes are clamped.</summary>
public static class ColorExtension
{
    public static Color Multiply(this Color lhs, Color rhs) => lhs * rhs;

    public static Color32 Multiply(this Color32 lhs, Color32 rhs) => (Color)lhs * (Color)rhs;

    public static Color32 Add(this Color32 lhs, Color32 rhs) => (Color)lhs + (Color)rhs;

    /// <summary>
    /// Unless asked otherwise, the right alpha counts as 0, which leaves the left alpha unchanged.
    /// </summary>
    public static Color32 Subtract(this Color32 lhs, Color32 rhs, bool subtractAlpha = false) =>
        (Color)lhs - (Color)(subtractAlpha ? rhs : rhs with { A = 0 });

    public static Color32 Blend(this Color32 lhs, Color32 rhs, float t) => Color.Lerp(lhs, rhs, t);
}
