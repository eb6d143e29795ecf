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
/// may follow the type or the name. Of an initialiser it works out literals, signs, and the constructors of the built-in
/// types and of their arrays; a uniform given any other constant expression has no starting value.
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
        // What a declaration that fails has passed over cannot hold another in a source that compiles, so the search
        // goes on from there, and every token is read about once.
        for (var at = 0; at < tokens.Count; at++)
        {
            if (tokens[at] != "uniform")
                continue;
            var reader = new Reader(tokens, at + 1);
            if (reader.Declaration() is { } found)
                declared.AddRange(found);
            at = reader.At - 1;
        }
        return declared;
    }

    /// <summary>A line or block comment, which the compiler reads as a blank; one left open runs to the end.</summary>
    private const string CommentPattern = @"//[^\n]*|/\*[\s\S]*?(?:\*/|\z)";

    /// <summary>A directive runs to the end of its line, which a block comment in it may carry further.</summary>
    private const string Blank = $@"\s|{CommentPattern}|\#(?>{CommentPattern}|[^\n])*";

    private const string Number =
        @"0[xX][0-9A-Fa-f]+[uU]?|(?:[0-9]+\.?[0-9]*|\.[0-9]+)(?:[eE][+-]?[0-9]+)?(?:lf|LF|[fFuU])?";

    [GeneratedRegex($@"(?:{Blank})+|(?<token>[A-Za-z_][A-Za-z0-9_]*|{Number}|[\s\S])")]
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

        public Constant Negated() =>
            new(
                Shape,
                [.. Numbers.Select(number => -number)],
                Elements?.Select(element => element.Negated()).ToArray()
            );

        /// <summary>As a value of that shape is built from it, as the only argument or as one of several.</summary>
        public Constant? As(Shape shape) =>
            Elements is null && Shape.Columns == shape.Columns && Shape.Rows == shape.Rows
                ? new(shape, [.. Numbers.Select(shape.Convert)])
                : null;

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

    private sealed class Reader(List<string> tokens, int at)
    {
        /// <summary>How deep constructors may nest before the value is given up, well short of the end of the stack.</summary>
        private const int DeepestNesting = 64;

        public int At = at;
        private int depth;

        private string Next => At < tokens.Count ? tokens[At] : "";

        private bool IsName => Next is [var first, ..] && (char.IsAsciiLetter(first) || first == '_');

        /// <summary>What follows <c>uniform</c> up to its semicolon; null when that is no declaration of a uniform.</summary>
        public List<DeclaredUniform>? Declaration()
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
            List<DeclaredUniform> declared = [];
            do
            {
                if (!IsName)
                    return null;
                var name = tokens[At++];
                var nameArrays = SkipArrays();
                if (nameArrays < 0)
                    return null;
                var arrays = typeArrays + nameArrays;
                ShaderValue[] start = [];
                if (Take("="))
                {
                    var from = At;
                    start = Expression() is { } value && Next is "," or ";" ? Held(value, type, arrays) : [];
                    At = from;
                    if (!SkipInitialiser())
                        return null;
                }
                declared.Add(new(name, arrays > 0, start));
            } while (Take(","));
            return Take(";") ? declared : null;
        }

        /// <summary>What a material holds of the value given to a uniform of that type: nothing if it holds none.</summary>
        private static ShaderValue[] Held(Constant value, string type, int arrays)
        {
            if (Shape.Of(type) is not { } shape)
                return [];
            Constant?[] elements = arrays switch
            {
                0 => [value.As(shape)],
                1 => value.Elements?.Select(element => element.As(shape)).ToArray() ?? [null],
                _ => [null],
            };
            var held = elements.Select(element => element?.Held()).ToArray();
            return held.All(start => start is not null) ? [.. held.Select(start => start!.Value)] : [];
        }

        /// <summary>A literal or a constructor, after any signs.</summary>
        private Constant? Expression()
        {
            var isNegated = false;
            while (Next is "-" or "+")
                isNegated ^= tokens[At++] == "-";
            if (depth == DeepestNesting)
                return null;
            depth++;
            var value = Primary();
            depth--;
            return isNegated ? value?.Negated() : value;
        }

        private Constant? Primary()
        {
            if (Take("("))
                return Expression() is { } inner && Take(")") ? inner : null;
            if (Take("true") || Take("false"))
                return Constant.Scalar(Kind.Bool, tokens[At - 1] == "true" ? 1 : 0);
            if (Next is [>= '0' and <= '9' or '.', ..])
                return Literal(tokens[At++]);
            if (!IsName || Shape.Of(Next) is not { } shape)
                return null;
            At++;
            int? count = null;
            var isArray = Take("[");
            if (isArray && !Take("]"))
            {
                if (Expression() is not { Shape.Size: 1, Elements: null } size || !Take("]"))
                    return null;
                count = (int)size.Numbers[0];
            }
            if (!Take("("))
                return null;
            List<Constant> arguments = [];
            do
            {
                if (Expression() is not { } argument)
                    return null;
                arguments.Add(argument);
            } while (Take(","));
            if (!Take(")"))
                return null;
            if (!isArray)
                return Construct(shape, arguments);
            var elements = arguments.Select(argument => argument.As(shape)).ToArray();
            return elements.Contains(null) || count is { } expected && expected != elements.Length
                ? null
                : new(shape, [], elements!);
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
