namespace Kiroa.Engine;

/// <summary>Placements as matrices. Vectors are rows, so in <c>a * b</c>, <c>a</c> is applied first.</summary>
public static class MatrixMath
{
    extension(Matrix4x4 matrix)
    {
        /// <summary>The inverse, or the zero matrix for a placement that flattens space.</summary>
        public Matrix4x4 Inverse => Matrix4x4.Invert(matrix, out var inverse) ? inverse : default;

        public Vector3 TransformPoint(Vector3 point) => Vector3.Transform(point, matrix);

        public Vector3 TransformVector(Vector3 vector) => Vector3.TransformNormal(vector, matrix);

        /// <summary>Scales, then rotates, then moves.</summary>
        public static Matrix4x4 Placement(Vector3 position, Quaternion rotation, Vector3 scale)
        {
            var placement = Matrix4x4.CreateFromQuaternion(rotation);
            placement.X *= scale.X;
            placement.Y *= scale.Y;
            placement.Z *= scale.Z;
            placement.Translation = position;
            return placement;
        }
    }
}
