namespace Kiroa.Engine.Rendering;

/// <summary>
/// A constant's components, column after column, or an array's elements. A component is held as a double, which holds
/// every float and every 32-bit integer exactly, and always has the value that its kind gives it.
/// </summary>
internal sealed record Constant(ValueShape Shape, double[] Numbers, Constant[]? Elements = null)
{
    public static Constant Scalar(ValueKind kind, double number) =>
        new(ValueShape.Scalar(kind), [ValueShape.Convert(kind, number)]);

    public static Constant Truth(bool holds) => Scalar(ValueKind.Bool, holds ? 1 : 0);

    public bool IsNumber => Elements is null && Shape.Size == 1 && Shape.Kind != ValueKind.Bool;

    /// <summary>Whether it is a single bool, and which.</summary>
    public bool? Bool => Elements is null && Shape is { Kind: ValueKind.Bool, Size: 1 } ? Numbers[0] != 0 : null;

    /// <summary>A vector or a number, which the geometric functions take.</summary>
    public bool IsVector => Elements is null && Shape is { Columns: 1, Kind: not ValueKind.Bool };

    /// <summary>As a value of that shape is built from it, as the only argument or as one of several.</summary>
    public Constant? As(ValueShape shape) =>
        Elements is null && Shape.Columns == shape.Columns && Shape.Rows == shape.Rows
            ? new(shape, [.. Numbers.Select(shape.Convert)])
            : null;

    /// <summary>The same, in a kind of its own size.</summary>
    public Constant? As(ValueKind kind) => As(Shape with { Kind = kind });

    /// <summary>Its numbers, those of an array's elements one after the other.</summary>
    public IEnumerable<double> All() => Elements?.SelectMany(element => element.All()) ?? Numbers;

    /// <summary>Whether the two are one value of one type.</summary>
    public bool SameAs(Constant other) =>
        Shape == other.Shape
        && (Elements?.Length ?? -1) == (other.Elements?.Length ?? -1)
        && All().SequenceEqual(other.All());

    /// <summary>
    /// What a material holds of it, which is what the device sends: a number, a vector of floats or a 4×4 matrix.
    /// A number fills the vector, so that it reads the same as a float or as a vector; a shorter vector is padded
    /// with zeros; a matrix goes column by column, as the device hands it over.
    /// </summary>
    /// <returns>Null for a type that it does not take, or for an integer that no float is.</returns>
    public ShaderValue? Held() =>
        Shape switch
        {
            _ when !Numbers.All(ValueShape.IsExactInFloat) => null,
            { Columns: 1, Rows: 1 } => new(new Vector4((float)Numbers[0])),
            { Kind: ValueKind.Float, Columns: 1 } => new(new Vector4([.. Floats(), 0, 0, 0])),
            { Kind: ValueKind.Float, Columns: 4, Rows: 4 } => new(
                System.Runtime.InteropServices.MemoryMarshal.Cast<float, Matrix4x4>(Floats())[0]
            ),
            _ => null,
        };

    public float[] Floats() => [.. Numbers.Select(number => (float)number)];
}
