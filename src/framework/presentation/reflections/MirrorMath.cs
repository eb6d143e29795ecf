using Kiroa.Engine.Rendering;

namespace Kiroa.Rendering;

/// <summary>The matrices of a camera that looks into a flat mirror. A plane is its normal and its offset.</summary>
internal static class MirrorMath
{
    public static Matrix4x4 CalculateReflectionMatrix(Vector4 plane) => Matrix4x4.CreateReflection(new Plane(plane));

    public static Vector4 CameraSpacePlane(Camera camera, Vector3 position, Vector3 normal, float sideSign)
    {
        var view = camera.WorldToCamera;
        var facing = view.TransformVector(normal).Normalized * sideSign;
        return new(facing, -Vector3.Dot(facing, view.TransformPoint(position)));
    }

    /// <summary>Tilts the near plane onto a plane of view space, so that nothing behind the mirror shows in it.</summary>
    public static Matrix4x4 CalculateObliqueMatrix(Matrix4x4 projection, Vector4 clipPlane)
    {
        var farCorner = Vector4.Transform(new Vector4(Sign(clipPlane.X), Sign(clipPlane.Y), 1, 1), projection.Inverse);
        var rows = Matrix4x4.Transpose(projection);
        rows.Z = clipPlane * (2 / Vector4.Dot(clipPlane, farCorner)) - rows.W;
        return Matrix4x4.Transpose(rows);
    }

    private static float Sign(float value) => value.CompareTo(0f);
}
