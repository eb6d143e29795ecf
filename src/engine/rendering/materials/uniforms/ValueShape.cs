using System.Text.RegularExpressions;

namespace Kiroa.Engine.Rendering;

/// <summary>What the components of a constant are.</summary>
internal enum ValueKind
{
    Float,
    Int,
    Uint,
    Bool,
}

/// <summary>A scalar, vector or matrix type: a vector is one column.</summary>
internal readonly partial record struct ValueShape(ValueKind Kind, int Columns, int Rows)
{
    /// <summary>Beyond this, not every integer is a float.</summary>
    private const double ExactInFloat = 1 << 24;

    public int Size => Columns * Rows;

    public static ValueShape Scalar(ValueKind kind) => new(kind, 1, 1);

    public static ValueShape? Of(string type)
    {
        if (BuiltInType().Match(type) is not { Success: true } found)
            return null;
        var columns = found.Groups["columns"] is { Success: true } c ? c.Value[0] - '0' : 1;
        var rows = found.Groups["rows"] is { Success: true } r ? r.Value[0] - '0' : columns;
        var kind = (found.Groups["kind"].Success ? found.Groups["kind"].Value : type) switch
        {
            "i" or "int" => ValueKind.Int,
            "u" or "uint" => ValueKind.Uint,
            "b" or "bool" => ValueKind.Bool,
            _ => ValueKind.Float,
        };
        return new(kind, columns, rows);
    }

    /// <summary>
    /// A number as a component of this kind holds it: a float rounded to single precision, an integer truncated and
    /// wrapped to 32 bits, as the language converts.
    /// </summary>
    public double Convert(double number) => Convert(Kind, number);

    public static double Convert(ValueKind kind, double number) =>
        kind switch
        {
            ValueKind.Float => (float)number,
            ValueKind.Bool => number != 0 ? 1 : 0,
            _ when !double.IsFinite(number) => 0,
            _ => Wrap(kind, (long)Math.Truncate(number)),
        };

    /// <summary>An integer's low 32 bits, as a signed or an unsigned number.</summary>
    public static double Wrap(ValueKind kind, long number) => kind == ValueKind.Uint ? (uint)number : (int)number;

    /// <summary>Whether a float, which a material holds, is this number exactly.</summary>
    public static bool IsExactInFloat(double number) => Math.Abs(number) <= ExactInFloat || (float)number == number;

    [GeneratedRegex(
        @"^(?:(?<kind>[iub]?)vec(?<rows>[234])|mat(?<columns>[234])(?:x(?<rows>[234]))?|float|u?int|bool)$"
    )]
    private static partial Regex BuiltInType();
}
