/*
 * Builds matrices for row vectors: the perspective one puts the depth into w for the later
 * division, while the orthographic one leaves w at 1.
 */
namespace Kiroa.Engine.Rendering;

/// <summary>Matrices that take a view along +z into the box from -1 to 1.</summary>
public static class Projections
{
    public static Matrix4x4 Perspective(float fieldOfView, float aspect, float near, float far)
    {
        // The clamp keeps the halved angle above 0, where the zoom would be infinite, and short of
        // 90 degrees, where the tangent would be.
        var zoom = 1 / MathF.Tan(Math.Clamp(fieldOfView, 0.01f, 179) * Scalar.DegreesToRadians / 2);
        return new()
        {
            M11 = zoom / aspect,
            M22 = zoom,
            M33 = (far + near) / (far - near),
            M34 = 1,
            M43 = -2 * far * near / (far - near),
        };
    }

    public static Matrix4x4 Orthographic(float halfHeight, float aspect, float near, float far) =>
        Matrix4x4.CreateTranslation(0, 0, -(far + near) / 2)
        * Matrix4x4.CreateScale(1 / (halfHeight * aspect), 1 / halfHeight, 2 / (far - near));
}
