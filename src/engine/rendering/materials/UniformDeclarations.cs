using System.Globalization;
using System.Runtime.InteropServices;
using System.Text.RegularExpressions;

namespace Kiroa.Engine.Rendering;

/// <summary>
/// A uniform as its declaration gives it, with its starting value if a material can hold that: one for each element of
/// an array, and none when it has no initialiser, or one of a type or form that the engine does not take.
/// </summary>
internal sealed record DeclaredUniform(string Name, bool IsArray, ShaderValue[] Start)
{
    /// <summary>The name under which a material sets the value, as the device is told it: an array's by element.</summary>
    public string ElementName(int index) => IsArray ? $"{Name}[{index}]" : Name;
}

/// <summary>
/// Reads the declarations of a shader's uniforms as the compiler does: comments and the preprocessor's lines count as
/// blanks, qualifiers may stand around <c>uniform</c>, one statement may declare several, and the brackets of an array
/// may follow the type or the name. It folds an initialiser as the compiler folds a constant expression: literals, the
/// constants declared before it, constructors, operators, components, elements and the built-in functions of numbers
/// and vectors. A uniform whose value it cannot fold, such as one that a macro gives, has no starting value; of the
/// branches of an <c>#if</c>, each is read, and what the last declares counts.
/// </summary>
internal static partial class UniformDeclarations
{
    private enum Kind
    {
        Float,
        Int,
        Uint,
        Bool,
    }

    /// <summary>In the order that they are declared, one for each declarator.</summary>
    public static List<DeclaredUniform> Read(string source)
    {
        List<string> tokens = [];
        foreach (Match token in Token().Matches(source))
            if (token.Groups["token"].Success)
                tokens.Add(token.Value);
        List<DeclaredUniform> declared = [];
        Dictionary<string, Constant> constants = [];
        // A constant in a function's body is that function's own, so only those outside every body count.
        var depth = 0;
        // What a declaration that fails has passed over cannot hold another in a source that compiles, so the search
        // goes on from there, and every token is read about once.
        for (var at = 0; at < tokens.Count; at++)
        {
            var keyword = tokens[at];
            depth = keyword switch
            {
                "{" => depth + 1,
                "}" => int.Max(depth - 1, 0),
                _ => depth,
            };
            if (keyword != "uniform" && (keyword != "const" || depth > 0))
                continue;
            var reader = new Reader(tokens, at + 1, constants);
            if (reader.Declaration(isConstant: keyword == "const") is { } found && keyword == "uniform")
                declared.AddRange(
                    found.Select(uniform => new DeclaredUniform(uniform.Name, uniform.IsArray, Held(uniform.Value)))
                );
            at = reader.At - 1;
        }
        return declared;
    }

    /// <summary>What a material holds of a uniform's value: one for each element of an array, or none at all.</summary>
    private static ShaderValue[] Held(Constant? value)
    {
        var held = (value is null ? [] : value.Elements ?? [value]).Select(element => element.Held()).ToArray();
        return held.All(start => start is not null) ? [.. held.Select(start => start!.Value)] : [];
    }

    /// <summary>A line or block comment, which the compiler reads as a blank; one left open runs to the end.</summary>
    private const string CommentPattern = @"//[^\n]*|/\*[\s\S]*?(?:\*/|\z)";

    /// <summary>A directive runs to the end of its line, which a block comment in it may carry further.</summary>
    private const string Blank = $@"\s|{CommentPattern}|\#(?>{CommentPattern}|[^\n])*";

    private const string Number =
        @"0[xX][0-9A-Fa-f]+[uU]?|(?:[0-9]+\.?[0-9]*|\.[0-9]+)(?:[eE][+-]?[0-9]+)?(?:lf|LF|[fFuU])?";

    private const string Operator = @"<<|>>|[<>=!]=|&&|\|\||\^\^";

    [GeneratedRegex($@"(?:{Blank})+|(?<token>[A-Za-z_][A-Za-z0-9_]*|{Number}|{Operator}|[\s\S])")]
    private static partial Regex Token();

    [GeneratedRegex(
        @"^(?:(?<kind>[iub]?)vec(?<rows>[234])|mat(?<columns>[234])(?:x(?<rows>[234]))?|float|u?int|bool)$"
    )]
    private static partial Regex BuiltInType();

    /// <summary>The qualifiers that may stand after <c>uniform</c>; those before it are passed over anyway.</summary>
    private static readonly HashSet<string> qualifiers =
    [
        "layout",
        "lowp",
        "mediump",
        "highp",
        "coherent",
        "volatile",
        "restrict",
        "readonly",
        "writeonly",
    ];

    /// <summary>A scalar, vector or matrix type: a vector is one column.</summary>
    private readonly record struct Shape(Kind Kind, int Columns, int Rows)
    {
        public int Size => Columns * Rows;

        public static Shape? Of(string type)
        {
            if (BuiltInType().Match(type) is not { Success: true } found)
                return null;
            var columns = found.Groups["columns"] is { Success: true } c ? c.Value[0] - '0' : 1;
            var rows = found.Groups["rows"] is { Success: true } r ? r.Value[0] - '0' : columns;
            var kind = (found.Groups["kind"].Success ? found.Groups["kind"].Value : type) switch
            {
                "i" or "int" => Kind.Int,
                "u" or "uint" => Kind.Uint,
                "b" or "bool" => Kind.Bool,
                _ => Kind.Float,
            };
            return new(kind, columns, rows);
        }

        public float Convert(float number) =>
            Kind switch
            {
                Kind.Float => number,
                Kind.Bool => number != 0 ? 1 : 0,
                _ => MathF.Truncate(number),
            };
    }

    /// <summary>A constant's components, column after column, or an array's elements.</summary>
    private sealed record Constant(Shape Shape, float[] Numbers, Constant[]? Elements = null)
    {
        public static Constant Scalar(Kind kind, float number) => new(new(kind, 1, 1), [number]);

        public static Constant Truth(bool holds) => Scalar(Kind.Bool, holds ? 1 : 0);

        public bool IsNumber => Elements is null && Shape.Size == 1 && Shape.Kind != Kind.Bool;

        /// <summary>Whether it is a single bool, and which.</summary>
        public bool? Bool => Elements is null && Shape is { Kind: Kind.Bool, Size: 1 } ? Numbers[0] != 0 : null;

        /// <summary>A vector or a number, which the geometric functions take.</summary>
        public bool IsVector => Elements is null && Shape is { Columns: 1, Kind: not Kind.Bool };

        public Constant Negated() => new(Shape, [.. Numbers.Select(number => -number)]);

        /// <summary>As a value of that shape is built from it, as the only argument or as one of several.</summary>
        public Constant? As(Shape shape) =>
            Elements is null && Shape.Columns == shape.Columns && Shape.Rows == shape.Rows
                ? new(shape, [.. Numbers.Select(shape.Convert)])
                : null;

        /// <summary>Its numbers, those of an array's elements one after the other.</summary>
        public IEnumerable<float> All() => Elements?.SelectMany(element => element.All()) ?? Numbers;

        /// <summary>
        /// What a material holds of it, which is what the device sends: a number, a vector of floats or a 4×4 matrix.
        /// A number fills the vector, so that it reads the same as a float or as a vector; a shorter vector is padded
        /// with zeros; a matrix goes column by column, as the device hands it over.
        /// </summary>
        public ShaderValue? Held() =>
            Shape switch
            {
                { Columns: 1, Rows: 1 } => new(new Vector4(Numbers[0])),
                { Kind: Kind.Float, Columns: 1 } => new(new Vector4([.. Numbers, 0, 0, 0])),
                { Kind: Kind.Float, Columns: 4, Rows: 4 } => new(MemoryMarshal.Cast<float, Matrix4x4>(Numbers)[0]),
                _ => null,
            };
    }

    /// <summary>
    /// Component by component, as the operators of the language and most of its built-in functions work: a number goes
    /// with every component of the others, whose shapes must agree.
    /// </summary>
    private static Constant? Each(Kind kind, IReadOnlyList<Constant> arguments, Func<float[], float> function)
    {
        if (arguments.Any(argument => argument.Elements is not null))
            return null;
        var shapes = arguments
            .Select(argument => argument.Shape with { Kind = kind })
            .Where(shape => shape.Size > 1)
            .Distinct()
            .ToArray();
        if (shapes.Length > 1)
            return null;
        var shape = shapes is [var only] ? only : new(kind, 1, 1);
        return new(
            shape,
            [
                .. Enumerable
                    .Range(0, shape.Size)
                    .Select(i =>
                        shape.Convert(
                            function([
                                .. arguments.Select(argument => argument.Numbers[argument.Shape.Size > 1 ? i : 0]),
                            ])
                        )
                    ),
            ]
        );
    }

    /// <summary>The kind that numbers of these kinds are brought to: float over unsigned over signed.</summary>
    private static Kind Widest(IReadOnlyList<Constant> arguments) =>
        ((Kind[])[Kind.Float, Kind.Uint, Kind.Int]).FirstOrDefault(
            kind => arguments.Any(argument => argument.Shape.Kind == kind),
            Kind.Bool
        );

    /// <summary>
    /// The product of linear algebra, where a vector stands as a row on the left and as a column on the right.
    /// </summary>
    private static Constant? Product(Constant left, Constant right)
    {
        var (a, b) = (left.Shape.Columns == 1 ? new(Kind.Float, left.Shape.Rows, 1) : left.Shape, right.Shape);
        if (a.Columns != b.Rows || left.Shape.Kind != Kind.Float || right.Shape.Kind != Kind.Float)
            return null;
        var numbers = new float[b.Columns * a.Rows];
        for (var column = 0; column < b.Columns; column++)
        for (var row = 0; row < a.Rows; row++)
        for (var k = 0; k < a.Columns; k++)
            numbers[column * a.Rows + row] += left.Numbers[k * a.Rows + row] * right.Numbers[column * b.Rows + k];
        return new(
            a.Rows == 1 || b.Columns == 1 ? new(Kind.Float, 1, numbers.Length) : new(Kind.Float, b.Columns, a.Rows),
            numbers
        );
    }

    private static Constant? Binary(string operation, Constant a, Constant b)
    {
        if (operation is "==" or "!=")
            return
                a.Shape.Columns == b.Shape.Columns
                && a.Shape.Rows == b.Shape.Rows
                && a.Elements?.Length == b.Elements?.Length
                ? Constant.Truth(a.All().SequenceEqual(b.All()) == (operation == "=="))
                : null;
        // An array is only compared whole.
        if (a.Elements is not null || b.Elements is not null)
            return null;
        if (operation is "&&" or "||" or "^^")
            return (a.Bool, b.Bool) is ({ } x, { } y)
                ? Constant.Truth(
                    operation == "&&" ? x && y
                    : operation == "||" ? x || y
                    : x != y
                )
                : null;
        var kind = Widest([a, b]);
        if (kind == Kind.Bool)
            return null;
        if (operation is "<" or ">" or "<=" or ">=")
            return a.IsNumber && b.IsNumber
                ? Constant.Truth(
                    operation switch
                    {
                        "<" => a.Numbers[0] < b.Numbers[0],
                        ">" => a.Numbers[0] > b.Numbers[0],
                        "<=" => a.Numbers[0] <= b.Numbers[0],
                        _ => a.Numbers[0] >= b.Numbers[0],
                    }
                )
                : null;
        if (operation == "*" && a.Shape.Size > 1 && b.Shape.Size > 1 && (a.Shape.Columns > 1 || b.Shape.Columns > 1))
            return Product(a, b);
        Func<float, float, float>? function = (operation, kind) switch
        {
            ("+", _) => (x, y) => x + y,
            ("-", _) => (x, y) => x - y,
            ("*", _) => (x, y) => x * y,
            ("/", _) => (x, y) => x / y,
            (_, Kind.Float) => null,
            ("%", _) => (x, y) => y == 0 ? 0 : x % y,
            ("&", _) => (x, y) => (long)x & (long)y,
            ("|", _) => (x, y) => (long)x | (long)y,
            ("^", _) => (x, y) => (long)x ^ (long)y,
            ("<<", Kind.Int) => (x, y) => (int)x << (int)y,
            (">>", Kind.Int) => (x, y) => (int)x >> (int)y,
            ("<<", _) => (x, y) => (uint)(long)x << (int)y,
            (">>", _) => (x, y) => (uint)(long)x >> (int)y,
            _ => null,
        };
        return function is null ? null : Each(kind, [a, b], numbers => function(numbers[0], numbers[1]));
    }

    private static Constant? Prefix(string operation, Constant value) =>
        operation switch
        {
            "-" => value.Elements is null ? value.Negated() : null,
            "!" => value.Bool is { } holds ? Constant.Truth(!holds) : null,
            "~" => value.Shape.Kind switch
            {
                Kind.Int => Each(Kind.Int, [value], x => ~(int)x[0]),
                Kind.Uint => Each(Kind.Uint, [value], x => ~(uint)x[0]),
                _ => null,
            },
            _ => value,
        };

    /// <summary>An element of an array, a column of a matrix or a component of a vector.</summary>
    private static Constant? Element(Constant value, int index)
    {
        var (columns, rows) = (value.Shape.Columns, value.Shape.Rows);
        if (value.Elements is { } elements)
            return index >= 0 && index < elements.Length ? elements[index] : null;
        if (columns > 1)
            return index >= 0 && index < columns
                ? new(value.Shape with { Columns = 1 }, value.Numbers[(index * rows)..((index + 1) * rows)])
                : null;
        return rows > 1 && index >= 0 && index < rows ? Constant.Scalar(value.Shape.Kind, value.Numbers[index]) : null;
    }

    /// <summary>The components that a name such as <c>xy</c>, <c>bgr</c> or <c>st</c> picks from a vector.</summary>
    private static Constant? Swizzle(Constant value, string name)
    {
        if (value.Elements is not null || value.Shape.Columns > 1 || name.Length > 4)
            return null;
        foreach (var set in (string[])["xyzw", "rgba", "stpq"])
            if (name.All(set.Contains))
            {
                var picked = name.Select(component => set.IndexOf(component)).ToArray();
                return picked.All(index => index < value.Shape.Rows)
                    ? new(value.Shape with { Rows = picked.Length }, [.. picked.Select(index => value.Numbers[index])])
                    : null;
            }
        return null;
    }

    private static float Dot(Constant a, Constant b) => a.Numbers.Zip(b.Numbers, (x, y) => x * y).Sum();

    /// <summary>From 0 at the first edge to 1 at the second, smoothly.</summary>
    private static float Smoothstep(float[] x)
    {
        var t = float.Clamp((x[2] - x[0]) / (x[1] - x[0]), 0, 1);
        return t * t * (3 - 2 * t);
    }

    /// <summary>
    /// The built-in functions of numbers and vectors, as the compiler folds them when their arguments are constant.
    /// </summary>
    private static readonly Dictionary<string, Func<List<Constant>, Constant?>> builtIns = new()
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
        ["abs"] = OfNumbers(x => MathF.Abs(x[0])),
        ["sign"] = OfNumbers(x => MathF.Sign(x[0])),
        ["floor"] = OfFloats(x => MathF.Floor(x[0])),
        ["trunc"] = OfFloats(x => MathF.Truncate(x[0])),
        // The language leaves to the compiler which way a half goes; the desktop's takes the even one.
        ["round"] = OfFloats(x => MathF.Round(x[0], MidpointRounding.ToEven)),
        ["roundEven"] = OfFloats(x => MathF.Round(x[0], MidpointRounding.ToEven)),
        ["ceil"] = OfFloats(x => MathF.Ceiling(x[0])),
        ["fract"] = OfFloats(x => x[0] - MathF.Floor(x[0])),
        ["mod"] = OfFloats(x => x[0] - x[1] * MathF.Floor(x[0] / x[1]), 2),
        ["min"] = OfNumbers(x => MathF.Min(x[0], x[1]), 2),
        ["max"] = OfNumbers(x => MathF.Max(x[0], x[1]), 2),
        ["clamp"] = OfNumbers(x => MathF.Min(MathF.Max(x[0], x[1]), x[2]), 3),
        ["mix"] = OfFloats(x => x[0] * (1 - x[2]) + x[1] * x[2], 3),
        ["step"] = OfFloats(x => x[1] < x[0] ? 0 : 1, 2),
        ["smoothstep"] = OfFloats(Smoothstep, 3),
        ["length"] = OfVectors(1, v => Constant.Scalar(Kind.Float, MathF.Sqrt(Dot(v[0], v[0])))),
        ["distance"] = OfVectors(
            2,
            v =>
                Each(Kind.Float, v, x => x[0] - x[1]) is { } apart
                    ? Constant.Scalar(Kind.Float, MathF.Sqrt(Dot(apart, apart)))
                    : null
        ),
        ["dot"] = OfVectors(2, v => Constant.Scalar(Kind.Float, Dot(v[0], v[1]))),
        ["cross"] = OfVectors(
            2,
            v =>
                v[0].Shape.Rows == 3
                    ? new(
                        v[0].Shape,
                        [
                            v[0].Numbers[1] * v[1].Numbers[2] - v[0].Numbers[2] * v[1].Numbers[1],
                            v[0].Numbers[2] * v[1].Numbers[0] - v[0].Numbers[0] * v[1].Numbers[2],
                            v[0].Numbers[0] * v[1].Numbers[1] - v[0].Numbers[1] * v[1].Numbers[0],
                        ]
                    )
                    : null
        ),
        ["normalize"] = OfVectors(1, v => Each(Kind.Float, [v[0]], x => x[0] / MathF.Sqrt(Dot(v[0], v[0])))),
        ["faceforward"] = OfVectors(3, v => Dot(v[2], v[1]) < 0 ? v[0] : v[0].Negated()),
        ["reflect"] = OfVectors(2, v => Each(Kind.Float, v, x => x[0] - 2 * Dot(v[1], v[0]) * x[1])),
    };

    /// <summary>A function of float numbers or vectors, component by component.</summary>
    private static Func<List<Constant>, Constant?> OfFloats(Func<float[], float> function, int count = 1) =>
        arguments =>
            arguments.Count == count && Widest(arguments) != Kind.Bool ? Each(Kind.Float, arguments, function) : null;

    /// <summary>The same, of integers as of floats, which gives the kind that it is given.</summary>
    private static Func<List<Constant>, Constant?> OfNumbers(Func<float[], float> function, int count = 1) =>
        arguments =>
            arguments.Count == count && Widest(arguments) is not Kind.Bool and var kind
                ? Each(kind, arguments, function)
                : null;

    /// <summary>A geometric function, of float vectors of one size.</summary>
    private static Func<List<Constant>, Constant?> OfVectors(int count, Func<Constant[], Constant?> function) =>
        arguments =>
            arguments.Count == count
            && arguments.All(argument => argument.IsVector)
            && arguments.Select(argument => argument.Shape.Rows).Distinct().Count() == 1
                ? function([.. arguments.Select(argument => argument.As(argument.Shape with { Kind = Kind.Float })!)])
                : null;

    private sealed class Reader(List<string> tokens, int at, Dictionary<string, Constant> constants)
    {
        /// <summary>How deep expressions may nest before the value is given up, short of the end of the stack.</summary>
        private const int DeepestNesting = 64;

        /// <summary>The binary operators, from the loosest to the tightest.</summary>
        private static readonly string[][] precedence =
        [
            ["||"],
            ["^^"],
            ["&&"],
            ["|"],
            ["^"],
            ["&"],
            ["==", "!="],
            ["<", ">", "<=", ">="],
            ["<<", ">>"],
            ["+", "-"],
            ["*", "/", "%"],
        ];

        public int At = at;
        private int depth;

        private string Next => At < tokens.Count ? tokens[At] : "";

        private bool IsName => Next is [var first, ..] && (char.IsAsciiLetter(first) || first == '_');

        /// <summary>
        /// What follows <c>uniform</c> or <c>const</c> up to its semicolon, each name with the value that it is given
        /// in the type declared, where that can be folded; null when that is no declaration of a variable. A constant
        /// is known to the declarators after its own.
        /// </summary>
        public List<(string Name, bool IsArray, Constant? Value)>? Declaration(bool isConstant)
        {
            while (qualifiers.Contains(Next))
                if (!Take("layout"))
                    At++;
                else if (!SkipGroup("("))
                    return null;
            string type;
            if (Take("struct"))
            {
                if (IsName)
                    At++;
                if (!SkipGroup("{"))
                    return null;
                type = "struct";
            }
            else if (IsName)
                type = tokens[At++];
            else
                return null;
            // A block's members come from a buffer, not from the material.
            if (Next == "{")
                return null;
            var typeArrays = SkipArrays();
            if (typeArrays < 0)
                return null;
            List<(string, bool, Constant?)> declared = [];
            do
            {
                if (!IsName)
                    return null;
                var name = tokens[At++];
                var nameArrays = SkipArrays();
                if (nameArrays < 0)
                    return null;
                var arrays = typeArrays + nameArrays;
                Constant? value = null;
                if (Take("="))
                {
                    var from = At;
                    value = Expression() is { } given && Next is "," or ";" ? Typed(given, type, arrays) : null;
                    At = from;
                    if (!SkipInitialiser())
                        return null;
                }
                if (isConstant && value is not null)
                    constants[name] = value;
                declared.Add((name, arrays > 0, value));
            } while (Take(","));
            return Take(";") ? declared : null;
        }

        /// <summary>The value as the type declared holds it; null where it does not fit, or of a type not taken.</summary>
        private static Constant? Typed(Constant value, string type, int arrays)
        {
            if (Shape.Of(type) is not { } shape)
                return null;
            if (arrays == 0)
                return value.As(shape);
            // An array of that type already, such as another constant, is taken as it is.
            if (arrays == 1 && value is { Elements: not null, Shape: var given } && given == shape)
                return value;
            var elements = arrays == 1 ? value.Elements?.Select(element => element.As(shape)).ToArray() : null;
            return elements is null || elements.Contains(null) ? null : new(shape, [], elements!);
        }

        private Constant? Expression()
        {
            if (depth == DeepestNesting)
                return null;
            depth++;
            var value = Conditional();
            depth--;
            return value;
        }

        /// <summary>A choice, whose second branch may be another: those group to the right.</summary>
        private Constant? Conditional()
        {
            var condition = Operation(0);
            if (condition is null || !Take("?"))
                return condition;
            var chosen = Expression();
            if (chosen is null || !Take(":") || Expression() is not { } other)
                return null;
            return condition.Bool switch
            {
                true => chosen,
                false => other,
                null => null,
            };
        }

        /// <summary>The operators of one level of precedence and those tighter, which group to the left.</summary>
        private Constant? Operation(int level)
        {
            if (level == precedence.Length)
                return Unary();
            var value = Operation(level + 1);
            while (value is not null && precedence[level].Contains(Next))
            {
                var operation = tokens[At++];
                value = Operation(level + 1) is { } right ? Binary(operation, value, right) : null;
            }
            return value;
        }

        /// <summary>A value after its signs and negations, which apply from the nearest outward.</summary>
        private Constant? Unary()
        {
            var first = At;
            while (Next is "-" or "+" or "!" or "~")
                At++;
            var end = At;
            var value = Postfix();
            for (var i = end - 1; value is not null && i >= first; i--)
                value = Prefix(tokens[i], value);
            return value;
        }

        /// <summary>A value with the elements, components and lengths taken of it.</summary>
        private Constant? Postfix()
        {
            var value = Primary();
            while (value is not null)
                if (Take("["))
                    value =
                        Expression() is { IsNumber: true } index && Take("]")
                            ? Element(value, (int)index.Numbers[0])
                            : null;
                else if (!Take("."))
                    break;
                else if (Take("length"))
                    value =
                        Take("(") && Take(")")
                            ? Constant.Scalar(
                                Kind.Int,
                                value.Elements?.Length
                                    ?? (value.Shape.Columns > 1 ? value.Shape.Columns : value.Shape.Rows)
                            )
                            : null;
                else
                    value = IsName ? Swizzle(value, tokens[At++]) : null;
            return value;
        }

        private Constant? Primary()
        {
            if (Take("("))
                return Expression() is { } inner && Take(")") ? inner : null;
            if (Take("true") || Take("false"))
                return Constant.Truth(tokens[At - 1] == "true");
            if (Next is [>= '0' and <= '9' or '.', ..])
                return Literal(tokens[At++]);
            if (!IsName)
                return null;
            if (constants.TryGetValue(Next, out var known))
            {
                At++;
                return known;
            }
            if (builtIns.TryGetValue(Next, out var function))
            {
                At++;
                return Take("(") && Arguments() is { } given ? function(given) : null;
            }
            if (Shape.Of(Next) is not { } shape)
                return null;
            At++;
            int? count = null;
            var isArray = Take("[");
            if (isArray && !Take("]"))
            {
                if (Expression() is not { IsNumber: true } size || !Take("]"))
                    return null;
                count = (int)size.Numbers[0];
            }
            if (!Take("(") || Arguments() is not { } arguments)
                return null;
            if (!isArray)
                return Construct(shape, arguments);
            var elements = arguments.Select(argument => argument.As(shape)).ToArray();
            return elements.Contains(null) || count is { } expected && expected != elements.Length
                ? null
                : new(shape, [], elements!);
        }

        /// <summary>What a call is given, from after its opening bracket to after its closing one.</summary>
        private List<Constant>? Arguments()
        {
            List<Constant> arguments = [];
            do
            {
                if (Expression() is not { } argument)
                    return null;
                arguments.Add(argument);
            } while (Take(","));
            return Take(")") ? arguments : null;
        }

        /// <summary>
        /// As the compiler builds it: one number fills a vector or the diagonal of a matrix, a matrix fills what it
        /// overlaps of another and leaves the rest as the identity, and otherwise the arguments' components are taken in
        /// order.
        /// </summary>
        private static Constant? Construct(Shape shape, List<Constant> arguments)
        {
            if (arguments.Any(argument => argument.Elements is not null))
                return null;
            if (arguments is [{ Shape.Size: 1 } one])
                return Filled(shape, (column, row) => shape.Columns == 1 || column == row ? one.Numbers[0] : 0);
            if (shape.Columns > 1 && arguments is [{ Shape.Columns: > 1 } matrix])
                return Filled(
                    shape,
                    (column, row) =>
                        column < matrix.Shape.Columns && row < matrix.Shape.Rows
                            ? matrix.Numbers[column * matrix.Shape.Rows + row]
                        : column == row ? 1
                        : 0
                );
            if (shape.Columns > 1 && arguments.Any(argument => argument.Shape.Columns > 1))
                return null;
            var given = arguments.SelectMany(argument => argument.Numbers).ToArray();
            return given.Length >= shape.Size ? Filled(shape, (column, row) => given[column * shape.Rows + row]) : null;
        }

        private static Constant Filled(Shape shape, Func<int, int, float> at) =>
            new(
                shape,
                [.. Enumerable.Range(0, shape.Size).Select(i => shape.Convert(at(i / shape.Rows, i % shape.Rows)))]
            );

        private static Constant? Literal(string token)
        {
            var invariant = CultureInfo.InvariantCulture;
            if (token.StartsWith("0x", StringComparison.OrdinalIgnoreCase))
                return ulong.TryParse(
                    token.AsSpan(2).TrimEnd("uU"),
                    NumberStyles.AllowHexSpecifier,
                    invariant,
                    out var hex
                )
                    ? Integer(hex, token)
                    : null;
            if (token.AsSpan().IndexOfAny(".eEfF") >= 0)
                return float.TryParse(token.AsSpan().TrimEnd("lLfF"), NumberStyles.Float, invariant, out var number)
                    ? Constant.Scalar(Kind.Float, number)
                    : null;
            var digits = token.TrimEnd('u', 'U');
            if (digits is ['0', _, ..])
            {
                var octal = 0ul;
                foreach (var digit in digits)
                    if (digit is >= '0' and <= '7')
                        octal = octal * 8 + (ulong)(digit - '0');
                    else
                        return null;
                return Integer(octal, token);
            }
            return ulong.TryParse(digits, NumberStyles.None, invariant, out var whole) ? Integer(whole, token) : null;
        }

        /// <summary>A 32-bit integer, signed unless the literal ends with u.</summary>
        private static Constant Integer(ulong bits, string token) =>
            token[^1] is 'u' or 'U'
                ? Constant.Scalar(Kind.Uint, (uint)bits)
                : Constant.Scalar(Kind.Int, (int)(uint)bits);

        /// <returns>How many pairs of brackets there were, or -1 if one did not close.</returns>
        private int SkipArrays()
        {
            var count = 0;
            while (Next == "[")
                if (SkipGroup("["))
                    count++;
                else
                    return -1;
            return count;
        }

        /// <summary>Passes over an initialiser, whatever it holds, to the comma or semicolon after it.</summary>
        /// <returns>Whether that came.</returns>
        private bool SkipInitialiser()
        {
            while (Next is not ("," or ";"))
                if (Next is "" or ")" or "]" or "}")
                    return false;
                else if (Next is "(" or "[" or "{")
                {
                    if (!SkipGroup(Next))
                        return false;
                }
                else
                    At++;
            return true;
        }

        /// <summary>Passes over a bracketed group from its opening mark.</summary>
        /// <returns>Whether it was there and closed.</returns>
        private bool SkipGroup(string opening)
        {
            if (Next != opening)
                return false;
            var depth = 0;
            do
            {
                if (Next is "(" or "[" or "{")
                    depth++;
                else if (Next is ")" or "]" or "}")
                    depth--;
                else if (Next == "")
                    return false;
                At++;
            } while (depth > 0);
            return true;
        }

        private bool Take(string token)
        {
            if (Next != token)
                return false;
            At++;
            return true;
        }
    }
}
