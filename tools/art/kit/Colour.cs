namespace Wendrel.Art.Kit;

/// <summary>An sRGB colour, written as <c>0xRRGGBB</c> wherever one is wanted.</summary>
public readonly record struct Colour(Vector3 Rgb, float Alpha = 1)
{
    public static implicit operator Colour(int rgb) =>
        new(new Vector3(rgb >> 16 & 255, rgb >> 8 & 255, rgb & 255) / 255);

    public static Colour Mix(Colour from, Colour to, float amount)
    {
        amount = Math.Clamp(amount, 0, 1);
        return new(Vector3.Lerp(from.Rgb, to.Rgb, amount), float.Lerp(from.Alpha, to.Alpha, amount));
    }

    public Colour Lighter(float amount) => this with { Rgb = Vector3.Lerp(Rgb, Vector3.One, amount) };

    /// <summary>Darkens towards a richer hue, as clay does in its own shade, instead of towards grey.</summary>
    public Colour Darker(float amount) => this with { Rgb = Vector3.Lerp(Rgb, Rgb * Rgb * 0.45f, amount) };
}
