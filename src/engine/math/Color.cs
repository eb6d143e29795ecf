/*
 * Holds colours as floats for arithmetic and as bytes for storage, with implicit conversions
 * between the two. The operators go through Vector4, so they treat alpha like the other channels
 * and may leave the range from 0 to 1. Channels are clamped only in the conversion to Color32.
 * TryParse fills a Color32 from the digits and lets it convert.
 */
using System.Globalization;

namespace Kiroa.Engine;

/// <summary>An sRGB colour with straight alpha, each channel from 0 to 1.</summary>
public record struct Color(float R, float G, float B, float A = 1)
{
    public static Color White => new(1, 1, 1);
    public static Color Black => new(0, 0, 0);
    public static Color Gray => new(0.5f, 0.5f, 0.5f);
    public static Color Red => new(1, 0, 0);
    public static Color Green => new(0, 1, 0);
    public static Color Blue => new(0, 0, 1);
    public static Color Yellow => new(1, 1, 0);
    /// <summary>
    /// The default value skips the constructor's default argument, so alpha is 0 here, not 1.
    /// </summary>
    public static Color Clear => default;

    public static implicit operator Vector4(Color color) => new(color.R, color.G, color.B, color.A);

    public static implicit operator Color(Vector4 vector) => new(vector.X, vector.Y, vector.Z, vector.W);

    public static Color operator +(Color a, Color b) => (Vector4)a + (Vector4)b;

    public static Color operator -(Color a, Color b) => (Vector4)a - (Vector4)b;

    public static Color operator *(Color a, Color b) => (Vector4)a * (Vector4)b;

    /// <summary>
    /// Fades as well as darkens: White times 0.5 has an alpha of 0.5.
    /// </summary>
    public static Color operator *(Color color, float factor) => (Vector4)color * factor;

    public static Color Lerp(Color from, Color to, float t) => LerpUnclamped(from, to, Scalar.Clamp01(t));

    public static Color LerpUnclamped(Color from, Color to, float t) => from + (to - from) * t;

    /// <summary>Reads <c>rrggbb</c> or <c>rrggbbaa</c>, with or without a leading <c>#</c>.</summary>
    public static bool TryParse(ReadOnlySpan<char> text, out Color color)
    {
        color = default;
        text = text.StartsWith('#') ? text[1..] : text;
        if (text.Length is not (6 or 8) || !uint.TryParse(text, NumberStyles.AllowHexSpecifier, null, out var bits))
            return false;
        // Six digits get full alpha as their low byte: ff8000 becomes ff8000ff, which is 255, 128,
        // 0, 255.
        bits = text.Length == 6 ? bits << 8 | 0xff : bits;
        color = new Color32((byte)(bits >> 24), (byte)(bits >> 16), (byte)(bits >> 8), (byte)bits);
        return true;
    }
}

/// <summary>A colour in four bytes, as vertices and pixels hold it.</summary>
public record struct Color32(byte R, byte G, byte B, byte A = 255)
{
    public static implicit operator Color(Color32 color) => new Vector4(color.R, color.G, color.B, color.A) / 255;

    public static implicit operator Color32(Color color)
    {
        // The cast to byte drops the fraction, so adding a half rounds to the nearest: 0.5 gives
        // 128 instead of 127.
        var bytes = Vector4.Clamp(color, Vector4.Zero, Vector4.One) * 255 + new Vector4(0.5f);
        return new((byte)bytes.X, (byte)bytes.Y, (byte)bytes.Z, (byte)bytes.W);
    }
}
