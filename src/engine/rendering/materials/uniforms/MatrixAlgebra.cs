namespace Kiroa.Engine.Rendering;

/// <summary>The built-in functions of float matrices, column after column, in single precision.</summary>
internal static class MatrixAlgebra
{
    public static Constant Transpose(Constant matrix)
    {
        var (columns, rows, x) = (matrix.Shape.Columns, matrix.Shape.Rows, matrix.Floats());
        var numbers = new double[x.Length];
        for (var column = 0; column < columns; column++)
        for (var row = 0; row < rows; row++)
            numbers[row * columns + column] = x[column * rows + row];
        return new(new(ValueKind.Float, rows, columns), numbers);
    }

    /// <returns>Null for a matrix that is not square.</returns>
    public static float? Determinant(Constant matrix) =>
        matrix.Shape.Columns == matrix.Shape.Rows ? Determinant(matrix.Floats(), matrix.Shape.Rows) : null;

    /// <returns>Null for a matrix that is not square, or has no inverse, which the language leaves open.</returns>
    public static Constant? Inverse(Constant matrix)
    {
        var size = matrix.Shape.Rows;
        if (matrix.Shape.Columns != size)
            return null;
        var x = matrix.Floats();
        var determinant = Determinant(x, size);
        if (determinant == 0 || !float.IsFinite(determinant))
            return null;
        // The inverse is the adjugate over the determinant: each entry is the cofactor of its mirror image.
        var numbers = new double[x.Length];
        for (var column = 0; column < size; column++)
        for (var row = 0; row < size; row++)
        {
            var sign = (row + column) % 2 == 0 ? 1 : -1;
            numbers[column * size + row] = sign * Determinant(Minor(x, size, column, row), size - 1) / determinant;
        }
        return new(matrix.Shape, numbers);
    }

    /// <summary>The matrix whose columns are the first vector times each component of the second.</summary>
    public static Constant? Outer(Constant column, Constant row)
    {
        var (c, r) = (column.Floats(), row.Floats());
        if (c.Length < 2 || r.Length < 2)
            return null;
        return new(new(ValueKind.Float, r.Length, c.Length), [.. r.SelectMany(y => c.Select(x => (double)(x * y)))]);
    }

    /// <summary>By cofactors along the first column.</summary>
    private static float Determinant(float[] x, int size)
    {
        if (size == 1)
            return x[0];
        if (size == 2)
            return x[0] * x[3] - x[2] * x[1];
        var sum = 0f;
        for (var row = 0; row < size; row++)
        {
            var term = x[row] * Determinant(Minor(x, size, row, 0), size - 1);
            sum += row % 2 == 0 ? term : -term;
        }
        return sum;
    }

    /// <summary>The matrix without a column and a row.</summary>
    private static float[] Minor(float[] x, int size, int skippedRow, int skippedColumn)
    {
        List<float> minor = [];
        for (var column = 0; column < size; column++)
        for (var row = 0; row < size; row++)
            if (row != skippedRow && column != skippedColumn)
                minor.Add(x[column * size + row]);
        return [.. minor];
    }
}
