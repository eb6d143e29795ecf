namespace Kiroa.Engine.Rendering;

/// <summary>
/// The operators of the language over constants, as the compiler folds them: floats in single precision, integers in
/// 32 bits that wrap. Each gives null where it does not apply, or where the compiler's value is not known, as for an
/// integer divided by zero.
/// </summary>
internal static class ConstantOperations
{
    /// <summary>
    /// Component by component, as the operators of the language and most of its built-in functions work: a number goes
    /// with every component of the others, whose shapes must agree. The arguments are first brought to the kind.
    /// </summary>
    /// <param name="ofFloats">What it is of floats; null if it takes none.</param>
    /// <param name="ofIntegers">What it is of integers, whose result is wrapped; null if it takes none.</param>
    public static Constant? Each(
        ValueKind kind,
        IReadOnlyList<Constant> arguments,
        Func<float[], float>? ofFloats,
        Func<long[], long>? ofIntegers = null
    )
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
        var shape = shapes is [var only] ? only : ValueShape.Scalar(kind);
        var given = arguments.Select(argument => argument.As(kind)!).ToArray();
        double At(int i, int component) => given[i].Numbers[given[i].Shape.Size > 1 ? component : 0];
        Func<int, double>? function = kind switch
        {
            ValueKind.Float when ofFloats is not null => component =>
                ofFloats([.. Enumerable.Range(0, given.Length).Select(i => (float)At(i, component))]),
            ValueKind.Int or ValueKind.Uint when ofIntegers is not null => component =>
                ValueShape.Wrap(
                    kind,
                    ofIntegers([.. Enumerable.Range(0, given.Length).Select(i => (long)At(i, component))])
                ),
            _ => null,
        };
        return function is null ? null : new(shape, [.. Enumerable.Range(0, shape.Size).Select(function)]);
    }

    /// <summary>The kind that numbers of these kinds are brought to: float over unsigned over signed.</summary>
    public static ValueKind Widest(IReadOnlyList<Constant> arguments) =>
        ((ValueKind[])[ValueKind.Float, ValueKind.Uint, ValueKind.Int]).FirstOrDefault(
            kind => arguments.Any(argument => argument.Shape.Kind == kind),
            ValueKind.Bool
        );

    public static Constant? Binary(string operation, Constant a, Constant b)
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
        if (kind == ValueKind.Bool)
            return null;
        if (operation is "<" or ">" or "<=" or ">=")
            return a.IsNumber && b.IsNumber && (a.As(kind)!.Numbers[0], b.As(kind)!.Numbers[0]) is var (x, y)
                ? Constant.Truth(
                    operation switch
                    {
                        "<" => x < y,
                        ">" => x > y,
                        "<=" => x <= y,
                        _ => x >= y,
                    }
                )
                : null;
        if (operation == "*" && a.Shape.Size > 1 && b.Shape.Size > 1 && (a.Shape.Columns > 1 || b.Shape.Columns > 1))
            return Product(a, b);
        // Shifts keep the kind of their left side.
        if (operation is "<<" or ">>")
            return a.Shape.Kind is ValueKind.Int or ValueKind.Uint && b.Shape.Kind is ValueKind.Int or ValueKind.Uint
                ? Each(
                    a.Shape.Kind,
                    [a, b.As(a.Shape.Kind)!],
                    null,
                    x =>
                        operation == "<<" ? x[0] << (int)(x[1] & 31)
                        : a.Shape.Kind == ValueKind.Int ? (int)x[0] >> (int)(x[1] & 31)
                        : (uint)x[0] >> (int)(x[1] & 31)
                )
                : null;
        if (operation is "/" or "%" && kind != ValueKind.Float && b.Numbers.Contains(0))
            return null;
        return operation switch
        {
            "+" => Each(kind, [a, b], x => x[0] + x[1], x => x[0] + x[1]),
            "-" => Each(kind, [a, b], x => x[0] - x[1], x => x[0] - x[1]),
            "*" => Each(kind, [a, b], x => x[0] * x[1], x => x[0] * x[1]),
            "/" => Each(kind, [a, b], x => x[0] / x[1], x => x[0] / x[1]),
            "%" => Each(kind, [a, b], null, x => x[0] % x[1]),
            "&" => Each(kind, [a, b], null, x => x[0] & x[1]),
            "|" => Each(kind, [a, b], null, x => x[0] | x[1]),
            "^" => Each(kind, [a, b], null, x => x[0] ^ x[1]),
            _ => null,
        };
    }

    public static Constant? Prefix(string operation, Constant value) =>
        operation switch
        {
            "-" => Each(value.Shape.Kind, [value], x => -x[0], x => -x[0]),
            "!" => value.Bool is { } holds ? Constant.Truth(!holds) : null,
            "~" => Each(value.Shape.Kind, [value], null, x => ~x[0]),
            _ => value,
        };

    /// <summary>
    /// The product of linear algebra, where a vector stands as a row on the left and as a column on the right.
    /// </summary>
    public static Constant? Product(Constant left, Constant right)
    {
        var (a, b) = (left.Shape.Columns == 1 ? new(ValueKind.Float, left.Shape.Rows, 1) : left.Shape, right.Shape);
        if (a.Columns != b.Rows || left.Shape.Kind != ValueKind.Float || right.Shape.Kind != ValueKind.Float)
            return null;
        var (x, y) = (left.Floats(), right.Floats());
        var numbers = new double[b.Columns * a.Rows];
        for (var column = 0; column < b.Columns; column++)
        for (var row = 0; row < a.Rows; row++)
        {
            var sum = 0f;
            for (var k = 0; k < a.Columns; k++)
                sum += x[k * a.Rows + row] * y[column * b.Rows + k];
            numbers[column * a.Rows + row] = sum;
        }
        return new(
            a.Rows == 1 || b.Columns == 1
                ? new(ValueKind.Float, 1, numbers.Length)
                : new(ValueKind.Float, b.Columns, a.Rows),
            numbers
        );
    }

    /// <summary>An element of an array, a column of a matrix or a component of a vector.</summary>
    public static Constant? Element(Constant value, long index)
    {
        var (columns, rows) = (value.Shape.Columns, value.Shape.Rows);
        if (value.Elements is { } elements)
            return index >= 0 && index < elements.Length ? elements[index] : null;
        if (columns > 1)
            return index >= 0 && index < columns
                ? new(value.Shape with { Columns = 1 }, value.Numbers[(int)(index * rows)..(int)((index + 1) * rows)])
                : null;
        return rows > 1 && index >= 0 && index < rows ? Constant.Scalar(value.Shape.Kind, value.Numbers[index]) : null;
    }

    /// <summary>The components that a name such as <c>xy</c>, <c>bgr</c> or <c>st</c> picks from a vector.</summary>
    public static Constant? Swizzle(Constant value, string name)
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
}
