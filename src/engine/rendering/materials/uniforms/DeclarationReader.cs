using System.Globalization;
using System.Runtime.CompilerServices;

namespace Kiroa.Engine.Rendering;

/// <summary>
/// Reads declarations from a shader's tokens, once the preprocessor is done with them, and folds their initialisers as
/// the compiler folds a constant expression: literals, the constants declared before, constructors, operators,
/// components, elements and built-in functions.
/// </summary>
internal sealed class DeclarationReader(
    IReadOnlyList<string> tokens,
    int at,
    Dictionary<string, Constant> constants,
    Dictionary<string, StructMember[]> structs
)
{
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

    private string Next => At < tokens.Count ? tokens[At] : "";

    private bool IsName => Next is [var first, ..] && (char.IsAsciiLetter(first) || first == '_');

    /// <summary>
    /// What follows <c>uniform</c>, <c>const</c> or a struct's definition up to its semicolon, in the order declared.
    /// A constant is known to the declarators after its own, and a struct that is defined to what follows.
    /// </summary>
    /// <returns>Null when that is no declaration of a variable or a struct.</returns>
    public List<Declarator>? Declaration(bool isConstant)
    {
        while (qualifiers.Contains(Next))
            if (!Take("layout"))
                At++;
            else if (!SkipGroup("("))
                return null;
        string type;
        if (Take("struct"))
        {
            type = IsName ? tokens[At++] : "";
            if (Next != "{" || Members() is not { } members)
                return null;
            if (type.Length > 0)
                structs[type] = members;
            if (Take(";"))
                return [];
        }
        else if (IsName)
            type = tokens[At++];
        else
            return null;
        // A block's members come from a buffer, not from the material.
        if (Next == "{")
            return null;
        if (Sizes() is not { } typeSizes)
            return null;
        List<Declarator> declared = [];
        do
        {
            if (!IsName)
                return null;
            var name = tokens[At++];
            if (Sizes() is not { } nameSizes)
                return null;
            int?[] sizes = [.. typeSizes, .. nameSizes];
            Constant? value = null;
            var hasInitialiser = Take("=");
            if (hasInitialiser)
            {
                var from = At;
                value = Expression() is { } given && Next is "," or ";" ? Typed(given, type, sizes) : null;
                At = from;
                if (!SkipInitialiser())
                    return null;
            }
            if (isConstant && value is not null)
                constants[name] = value;
            declared.Add(new(name, type, sizes, hasInitialiser, value));
        } while (Take(","));
        return Take(";") ? declared : null;
    }

    /// <summary>A struct's members, from its opening brace to after its closing one.</summary>
    private StructMember[]? Members()
    {
        At++;
        List<StructMember> members = [];
        while (!Take("}"))
        {
            while (qualifiers.Contains(Next))
                At++;
            if (!IsName)
                return null;
            var type = tokens[At++];
            if (Sizes() is not { } typeSizes)
                return null;
            do
            {
                if (!IsName)
                    return null;
                var name = tokens[At++];
                if (Sizes() is not { } nameSizes)
                    return null;
                members.Add(new(name, type, [.. typeSizes, .. nameSizes]));
            } while (Take(","));
            if (!Take(";"))
                return null;
        }
        // The compiler takes no struct without members, so every uniform of a struct is one on the device at least.
        return members.Count > 0 ? [.. members] : null;
    }

    /// <summary>The value as the type declared holds it; null where it does not fit, or of a type not taken.</summary>
    private static Constant? Typed(Constant value, string type, int?[] sizes)
    {
        if (ValueShape.Of(type) is not { } shape || sizes.Length > 1)
            return null;
        if (sizes.Length == 0)
            return value.As(shape);
        if (sizes[0] is { } size && value.Elements?.Length != size)
            return null;
        // An array of that type already, such as another constant, is taken as it is.
        if (value is { Elements: not null, Shape: var given } && given == shape)
            return value;
        var elements = value.Elements?.Select(element => element.As(shape)).ToArray();
        return elements is null || elements.Contains(null) ? null : new(shape, [], elements!);
    }

    /// <summary>An expression, as deep as it nests; null where it cannot be folded.</summary>
    private Constant? Expression() => RuntimeHelpers.TryEnsureSufficientExecutionStack() ? Conditional() : null;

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
            value = Operation(level + 1) is { } right ? ConstantOperations.Binary(operation, value, right) : null;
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
            value = ConstantOperations.Prefix(tokens[i], value);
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
                        ? ConstantOperations.Element(value, (long)index.Numbers[0])
                        : null;
            else if (!Take("."))
                break;
            else if (Take("length"))
                value =
                    Take("(") && Take(")")
                        ? Constant.Scalar(
                            ValueKind.Int,
                            value.Elements?.Length ?? (value.Shape.Columns > 1 ? value.Shape.Columns : value.Shape.Rows)
                        )
                        : null;
            else
                value = IsName ? ConstantOperations.Swizzle(value, tokens[At++]) : null;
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
        if (BuiltInFunctions.Has(Next))
        {
            var function = tokens[At++];
            return Take("(") && Arguments() is { } given ? BuiltInFunctions.Call(function, given) : null;
        }
        if (ValueShape.Of(Next) is not { } shape)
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
    private static Constant? Construct(ValueShape shape, List<Constant> arguments)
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

    private static Constant Filled(ValueShape shape, Func<int, int, double> at) =>
        new(shape, [.. Enumerable.Range(0, shape.Size).Select(i => shape.Convert(at(i / shape.Rows, i % shape.Rows)))]);

    private static Constant? Literal(string token)
    {
        var invariant = CultureInfo.InvariantCulture;
        if (token.StartsWith("0x", StringComparison.OrdinalIgnoreCase))
            return ulong.TryParse(token.AsSpan(2).TrimEnd("uU"), NumberStyles.AllowHexSpecifier, invariant, out var hex)
                ? Integer(hex, token)
                : null;
        if (token.AsSpan().IndexOfAny(".eEfF") >= 0)
            return float.TryParse(token.AsSpan().TrimEnd("lLfF"), NumberStyles.Float, invariant, out var number)
                ? Constant.Scalar(ValueKind.Float, number)
                : null;
        var digits = token.TrimEnd('u', 'U');
        if (digits is ['0', _, ..])
        {
            var octal = 0ul;
            foreach (var digit in digits)
                if (digit is >= '0' and <= '7' && octal <= uint.MaxValue)
                    octal = octal * 8 + (ulong)(digit - '0');
                else
                    return null;
            return Integer(octal, token);
        }
        return ulong.TryParse(digits, NumberStyles.None, invariant, out var whole) ? Integer(whole, token) : null;
    }

    /// <summary>A 32-bit integer, signed unless the literal ends with u; none past what 32 bits hold.</summary>
    private static Constant? Integer(ulong bits, string token) =>
        bits > uint.MaxValue ? null
        : token[^1] is 'u' or 'U' ? Constant.Scalar(ValueKind.Uint, (uint)bits)
        : Constant.Scalar(ValueKind.Int, (int)(uint)bits);

    /// <returns>For each pair of brackets, the size where it is known; null if one did not close.</returns>
    private int?[]? Sizes()
    {
        List<int?> sizes = [];
        while (Next == "[")
        {
            var from = At++;
            // An array of no elements, or fewer, is none that compiles.
            int? size =
                Expression() is { IsNumber: true } given && Take("]") && given.Numbers[0] >= 1
                    ? (int)given.Numbers[0]
                    : null;
            At = from;
            if (!SkipGroup("["))
                return null;
            sizes.Add(size);
        }
        return [.. sizes];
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
