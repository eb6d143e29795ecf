namespace Wendrel.Art.Kit;

/// <summary>A corner of a shape. <see cref="Shade"/> is kept apart from the colour so that it survives repainting.</summary>
public readonly record struct Vertex(Vector3 Position, Vector3 Normal, Colour Colour)
{
    /// <summary>How deep in a crease the vertex lies, from 0 to 1.</summary>
    public float Shade { get; init; }

    public Binding Binding { get; init; } = Binding.None;

    public float X => Position.X;
    public float Y => Position.Y;
    public float Z => Position.Z;

    public Colour ShadedColour => Colour.Darker(Shade);

    public static Vertex Between(Vertex from, Vertex to, float amount) =>
        new(
            Vector3.Lerp(from.Position, to.Position, amount),
            Unit(Vector3.Lerp(from.Normal, to.Normal, amount)),
            Colour.Mix(from.Colour, to.Colour, amount)
        )
        {
            Shade = float.Lerp(from.Shade, to.Shade, amount),
            Binding = Binding.Between(from.Binding, to.Binding, amount),
        };
}
