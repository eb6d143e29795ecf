namespace Kiroa.Math;

/// <summary>A linear map of the plane, held as its two columns. Its angles are in radians.</summary>
public struct Matrix2x2(Vector2 c1, Vector2 c2)
{
    public Vector2 col1 = c1;
    public Vector2 col2 = c2;

    public Matrix2x2(Matrix2x2 mat)
        : this(mat.col1, mat.col2) { }

    public Matrix2x2(float angle)
        : this(new(MathF.Cos(angle), MathF.Sin(angle)), new(-MathF.Sin(angle), MathF.Cos(angle))) { }

    public static Matrix2x2 identity => new(Vector2.UnitX, Vector2.UnitY);
    public static Matrix2x2 zero => default;

    public readonly float angle => MathUtils.GetAngle(col1);

    public readonly float GetDeterminant() => Vector2.Cross(col1, col2);

    /// <summary>A singular matrix gives entries that are not finite.</summary>
    public readonly Matrix2x2 Invert()
    {
        var scale = 1 / GetDeterminant();
        return new(new Vector2(col2.Y, -col1.Y) * scale, new Vector2(-col2.X, col1.X) * scale);
    }

    public readonly Vector2 Mul(Vector2 v) => col1 * v.X + col2 * v.Y;

    /// <summary>The transposed matrix times a vector.</summary>
    public readonly Vector2 MulT(Vector2 v) => new(Vector2.Dot(v, col1), Vector2.Dot(v, col2));

    public readonly Matrix2x2 Mul(Matrix2x2 mat) => new(Mul(mat.col1), Mul(mat.col2));
}
