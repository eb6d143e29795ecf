/*
 * Looks a function up by name and runs the delegate stored for it, which either folds constant
 * arguments into one constant or answers null. The table is built once from small lambdas, wrapped
 * by factory methods that check argument count and kind first, so the lambdas themselves can index
 * their inputs without testing them. Scalar and component-wise work then goes to
 * `ConstantOperations`, matrix work to `MatrixAlgebra`, and vector work mostly to the local
 * helpers. Callers should ask `Has` before `Call`, since an unknown name throws a
 * `KeyNotFoundException` rather than giving null.
 */
namespace Kiroa.Engine.Rendering;

/// <summary>
/// The built-in functions of numbers, vectors and matrices, as the compiler folds them when their arguments are
/// constant: in single precision.
/// </summary>
internal static class BuiltInFunctions
{
    /// <summary>
    /// Each entry fixes its own argument count, one unless stated, and a call with any other count
    /// gives null; `atan` picks between its two forms by that count. In the component-wise entries
    /// `x[0]`, `x[1]` and so on are the first, second and later arguments at one component, not
    /// components of one vector. `mod` floors its quotient, so the result follows the divisor's
    /// sign: -1 and 3 give -1 - 3 * -1 = 2. An `is var` pattern that only names a value always
    /// matches, so its null branch is there for the syntax alone. `outerProduct` switches the size
    /// check off because its two vectors may differ in length.
    /// </summary>
    private static readonly Dictionary<string, Func<List<Constant>, Constant?>> functions = new()
    {
        ["radians"] = OfFloats(x => x[0] * (MathF.PI / 180)),
        ["degrees"] = OfFloats(x => x[0] * (180 / MathF.PI)),
        ["sin"] = OfFloats(x => MathF.Sin(x[0])),
        ["cos"] = OfFloats(x => MathF.Cos(x[0])),
        ["tan"] = OfFloats(x => MathF.Tan(x[0])),
        ["asin"] = OfFloats(x => MathF.Asin(x[0])),
        ["acos"] = OfFloats(x => MathF.Acos(x[0])),
        ["atan"] = arguments =>
            arguments.Count == 2
                ? OfFloats(x => MathF.Atan2(x[0], x[1]), 2)(arguments)
                : OfFloats(x => MathF.Atan(x[0]))(arguments),
        ["sinh"] = OfFloats(x => MathF.Sinh(x[0])),
        ["cosh"] = OfFloats(x => MathF.Cosh(x[0])),
        ["tanh"] = OfFloats(x => MathF.Tanh(x[0])),
        ["asinh"] = OfFloats(x => MathF.Asinh(x[0])),
        ["acosh"] = OfFloats(x => MathF.Acosh(x[0])),
        ["atanh"] = OfFloats(x => MathF.Atanh(x[0])),
        ["pow"] = OfFloats(x => MathF.Pow(x[0], x[1]), 2),
        ["exp"] = OfFloats(x => MathF.Exp(x[0])),
        ["log"] = OfFloats(x => MathF.Log(x[0])),
        ["exp2"] = OfFloats(x => MathF.Pow(2, x[0])),
        ["log2"] = OfFloats(x => MathF.Log2(x[0])),
        ["sqrt"] = OfFloats(x => MathF.Sqrt(x[0])),
        ["inversesqrt"] = OfFloats(x => 1 / MathF.Sqrt(x[0])),
        ["abs"] = OfNumbers(x => MathF.Abs(x[0]), x => Math.Abs(x[0])),
        // What is not a number has no sign, and stays what it is.
        ["sign"] = OfNumbers(x => float.IsNaN(x[0]) ? x[0] : MathF.Sign(x[0]), x => Math.Sign(x[0])),
        ["floor"] = OfFloats(x => MathF.Floor(x[0])),
        ["trunc"] = OfFloats(x => MathF.Truncate(x[0])),
        // The language leaves to the compiler which way a half goes; the desktop's takes the even one.
        ["round"] = OfFloats(x => MathF.Round(x[0], MidpointRounding.ToEven)),
        ["roundEven"] = OfFloats(x => MathF.Round(x[0], MidpointRounding.ToEven)),
        ["ceil"] = OfFloats(x => MathF.Ceiling(x[0])),
        ["fract"] = OfFloats(x => x[0] - MathF.Floor(x[0])),
        ["mod"] = OfFloats(x => x[0] - x[1] * MathF.Floor(x[0] / x[1]), 2),
        ["min"] = OfNumbers(x => MathF.Min(x[0], x[1]), x => Math.Min(x[0], x[1]), 2),
        ["max"] = OfNumbers(x => MathF.Max(x[0], x[1]), x => Math.Max(x[0], x[1]), 2),
        ["clamp"] = OfNumbers(
            x => MathF.Min(MathF.Max(x[0], x[1]), x[2]),
            x => Math.Min(Math.Max(x[0], x[1]), x[2]),
            3
        ),
        ["mix"] = OfFloats(x => x[0] * (1 - x[2]) + x[1] * x[2], 3),
        ["step"] = OfFloats(x => x[1] < x[0] ? 0 : 1, 2),
        ["smoothstep"] = OfFloats(Smoothstep, 3),
        ["length"] = OfVectors(1, v => Number(MathF.Sqrt(Dot(v[0], v[0])))),
        ["distance"] = OfVectors(
            2,
            v =>
                ConstantOperations.Each(ValueKind.Float, v, x => x[0] - x[1]) is { } apart
                    ? Number(MathF.Sqrt(Dot(apart, apart)))
                    : null
        ),
        ["dot"] = OfVectors(2, v => Number(Dot(v[0], v[1]))),
        ["cross"] = OfVectors(
            2,
            v =>
                (v[0].Floats(), v[1].Floats()) is var (a, b) && a.Length == 3
                    ? new(v[0].Shape, [a[1] * b[2] - a[2] * b[1], a[2] * b[0] - a[0] * b[2], a[0] * b[1] - a[1] * b[0]])
                    : null
        ),
        ["normalize"] = OfVectors(
            1,
            v => MathF.Sqrt(Dot(v[0], v[0])) is var length ? Floats(v[0], x => x / length) : null
        ),
        ["faceforward"] = OfVectors(3, v => Dot(v[2], v[1]) < 0 ? v[0] : Floats(v[0], x => -x)),
        ["reflect"] = OfVectors(2, v => Dot(v[1], v[0]) is var d ? Floats(v[0], v[1], (i, n) => i - 2 * d * n) : null),
        ["refract"] = Refract,
        ["transpose"] = OfMatrices(1, m => MatrixAlgebra.Transpose(m[0])),
        ["determinant"] = OfMatrices(1, m => MatrixAlgebra.Determinant(m[0]) is { } d ? Number(d) : null),
        ["inverse"] = OfMatrices(1, m => MatrixAlgebra.Inverse(m[0])),
        ["matrixCompMult"] = OfMatrices(2, m => m[0].Shape == m[1].Shape ? Floats(m[0], m[1], (a, b) => a * b) : null),
        ["outerProduct"] = OfVectors(2, v => MatrixAlgebra.Outer(v[0], v[1]), sameSize: false),
    };

    /// <summary>Whether it names one of them.</summary>
    public static bool Has(string name) => functions.ContainsKey(name);

    /// <summary>The function's value; null where it does not take these, or where the language leaves it open.</summary>
    public static Constant? Call(string name, List<Constant> arguments) => functions[name](arguments);

    /// <summary>
    /// Wraps the result of functions that reduce vectors or a matrix to one number, such as `dot`
    /// and `determinant`.
    /// </summary>
    private static Constant Number(float number) => Constant.Scalar(ValueKind.Float, number);

    /// <summary>
    /// Walks the length of `a`, so `b` must have at least as many components or the indexing
    /// throws. `OfVectors` and `Refract` compare sizes before calling it.
    /// </summary>
    private static float Dot(Constant a, Constant b)
    {
        // The sum starts as a float, which keeps every addition in single precision even though
        // constants hold doubles.
        var (x, y, sum) = (a.Floats(), b.Floats(), 0f);
        for (var i = 0; i < x.Length; i++)
            sum += x[i] * y[i];
        return sum;
    }

    /// <summary>
    /// Applies the function in single precision and only then widens each result for storage; the
    /// shape is kept, so it serves vectors of any size.
    /// </summary>
    private static Constant Floats(Constant value, Func<float, float> function) =>
        new(value.Shape, [.. value.Floats().Select(x => (double)function(x))]);

    /// <summary>
    /// `Zip` stops at the shorter input while the shape comes from `a`, so unequal sizes would give
    /// a constant with too few numbers for its shape. Callers must have compared sizes first, as
    /// `OfVectors`, `Refract` and `matrixCompMult` do.
    /// </summary>
    private static Constant Floats(Constant a, Constant b, Func<float, float, float> function) =>
        new(a.Shape, [.. a.Floats().Zip(b.Floats(), (x, y) => (double)function(x, y))]);

    /// <summary>From 0 at the first edge to 1 at the second, smoothly.</summary>
    private static float Smoothstep(float[] x)
    {
        // The arguments are first edge, second edge, value. Clamping makes values outside the
        // edges give exactly 0 or 1.
        var t = float.Clamp((x[2] - x[0]) / (x[1] - x[0]), 0, 1);
        // With edges 2 and 6 and value 3, t is 0.25 and the result is 0.0625 * 2.5 = 0.15625. The
        // slope is zero at both ends.
        return t * t * (3 - 2 * t);
    }

    /// <summary>The way a ray goes on through a surface with this ratio of indices, or none when it is reflected whole.</summary>
    private static Constant? Refract(List<Constant> arguments)
    {
        // `OfVectors` can't wrap this function because the last argument is a number, so the count
        // and kinds are checked here.
        if (arguments is not [{ IsVector: true } incident, { IsVector: true } normal, { IsNumber: true } ratio])
            return null;
        // `Dot` and the two-input `Floats` both rely on equal sizes.
        if (incident.Shape.Rows != normal.Shape.Rows)
            return null;
        var (i, n) = (incident.As(ValueKind.Float)!, normal.As(ValueKind.Float)!);
        // `d` is the cosine between the ray and the normal when both have unit length, and is
        // negative when the ray runs against the normal. Nothing here normalizes them.
        var (eta, d) = ((float)ratio.Numbers[0], Dot(n, i));
        // `k` is the squared cosine of the refracted angle, by Snell's law. A ratio of 1.5 with d
        // = -0.5 gives 1 - 2.25 * 0.75 = -0.6875, so no refracted ray exists.
        var k = 1 - eta * eta * (1 - d * d);
        // Total reflection yields a zero vector, not null, since it is a defined result; testing
        // first also keeps the square root off a negative number. For a head-on ray (0, -1) with
        // normal (0, 1) and ratio 0.5, d is -1 and k is 1, so y becomes -0.5 - 0.5 = -1 and the
        // ray goes straight on.
        return k < 0 ? Floats(i, _ => 0) : Floats(i, n, (x, y) => eta * x - (eta * d + MathF.Sqrt(k)) * y);
    }

    /// <summary>A function of float numbers or vectors, component by component.</summary>
    private static Func<List<Constant>, Constant?> OfFloats(Func<float[], float> function, int count = 1) =>
        arguments =>
            arguments.Count == count && ConstantOperations.Widest(arguments) != ValueKind.Bool
                ? ConstantOperations.Each(ValueKind.Float, arguments, function)
                : null;

    /// <summary>The same, of integers as of floats, which gives the kind that it is given.</summary>
    private static Func<List<Constant>, Constant?> OfNumbers(
        Func<float[], float> ofFloats,
        Func<long[], long> ofIntegers,
        int count = 1
    ) =>
        arguments =>
            arguments.Count == count && ConstantOperations.Widest(arguments) is not ValueKind.Bool and var kind
                ? ConstantOperations.Each(kind, arguments, ofFloats, ofIntegers)
                : null;

    /// <summary>A geometric function, of float vectors, of one size unless it says otherwise.</summary>
    private static Func<List<Constant>, Constant?> OfVectors(
        int count,
        Func<Constant[], Constant?> function,
        bool sameSize = true
    ) =>
        arguments =>
            arguments.Count == count
            && arguments.All(argument => argument.IsVector)
            && (!sameSize || arguments.Select(argument => argument.Shape.Rows).Distinct().Count() == 1)
                ? function([.. arguments.Select(argument => argument.As(ValueKind.Float)!)])
                : null;

    /// <summary>A function of float matrices.</summary>
    private static Func<List<Constant>, Constant?> OfMatrices(int count, Func<Constant[], Constant?> function) =>
        arguments =>
            arguments.Count == count
            && arguments.All(argument => argument is { Elements: null, Shape: { Kind: ValueKind.Float, Columns: > 1 } })
                ? function([.. arguments])
                : null;
}
