/*
 * Carries a color's four components as plain serializable fields and converts implicitly both
 * ways.
 */
namespace Kiroa.Serialization;

/// <summary>A saved <see cref="Color"/>, alpha first.</summary>
[Serializable]
public struct SerializedColor(float a, float r, float g, float b)
{
    public float a = a;
    public float r = r;
    public float g = g;
    public float b = b;

    public SerializedColor(Color color)
        : this(color.A, color.R, color.G, color.B) { }

    public static SerializedColor FromColor(Color color) => new(color);

    /// <summary>
    /// Color takes alpha last while this struct takes it first, so the arguments must be reordered
    /// here.
    /// </summary>
    public readonly Color ToColor() => new(r, g, b, a);

    public static implicit operator Color(SerializedColor saved) => saved.ToColor();

    public static implicit operator SerializedColor(Color color) => new(color);
}
