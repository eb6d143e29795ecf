using Kiroa.Engine.Rendering;
using Kiroa.Engine.Widgets;

namespace Kiroa.Extensions;

/// <summary>Picks components out of vectors, and carries points between the world, the screen and widgets.</summary>
public static class Vector3Extension
{
    /// <summary>Lays a point on the ground: y becomes z.</summary>
    public static Vector3 ToVector3(this Vector2 v) => new(v.X, 0, v.Y);

    public static Vector2 Clamp(this Vector2 v, Rect rect) => Vector2.Max(Vector2.Min(v, rect.Max), rect.Min);

    /// <summary>Transforms the points as directions: the matrix's translation is not applied.</summary>
    public static Vector3[] Transform(this IEnumerable<Vector3> points, Matrix4x4 matrix) =>
        [.. points.Select(point => matrix.TransformVector(point))];

    /// <summary>The length of the path through the points.</summary>
    public static float GetLength(this Vector3[] points) => points.Zip(points.Skip(1), Vector3.Distance).Sum();

    extension(Vector3 v)
    {
        public Vector3 ScaleBy(Vector3 scale) => v * scale;

        public Vector3 ScaleBy(float x, float y, float z) => v * new Vector3(x, y, z);

        public Vector2 xy() => new(v.X, v.Y);

        public Vector2 xz() => new(v.X, v.Z);

        public Vector2 yz() => new(v.Y, v.Z);

        public Vector2 yx() => new(v.Y, v.X);

        public Vector2 zx() => new(v.Z, v.X);

        public Vector2 zy() => new(v.Z, v.Y);

        public Vector3 _yz() => v with { X = 0 };

        public Vector3 x_z() => v with { Y = 0 };

        public Vector3 xy_() => v with { Z = 0 };

        public Vector3 WorldToScreenPoint(int layer) => CameraFor(layer).WorldToScreenPoint(v);

        public Vector3 WorldToViewportPoint(int layer) => CameraFor(layer).WorldToViewportPoint(v);

        public Vector3 WorldToPointOnRectTransform(int layer, RectTransform rect) =>
            v.WorldToPointOnRectTransform(CameraFor(layer), rect);

        /// <summary>The point of a widget's plane that covers this one on the screen.</summary>
        public Vector3 WorldToPointOnRectTransform(Camera camera, RectTransform rect) =>
            rect.ScreenPointToWorldPoint(camera.WorldToScreenPoint(v).XY) with
            {
                Z = rect.Position.Z,
            };
    }

    internal static Camera CameraFor(int layer) =>
        Utilities.CameraUtility.FindCameraForLayer(layer)
        ?? throw new InvalidOperationException($"No camera renders layer {layer}.");
}
