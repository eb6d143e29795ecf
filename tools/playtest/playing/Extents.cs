using Kiroa.Engine.Rendering;
using Kiroa.Engine.Widgets;

namespace Wendrel.Playtest;

using Camera = Kiroa.Engine.Rendering.Camera;

/// <summary>Where things lie on the screen, in pixels from the bottom left: a widget's rectangle, and what is drawn of a model.</summary>
public static class Extents
{
    /// <summary>The upright rectangle around a widget as it is drawn now.</summary>
    public static Rect Of(RectTransform widget)
    {
        var camera = widget.SceneObject.GetComponentInParent<Canvas>()!.WorldCamera;
        Span<Vector3> corners = stackalloc Vector3[4];
        widget.GetCorners(corners);
        var (min, max) = (Vector2.PositiveInfinity, Vector2.NegativeInfinity);
        foreach (var corner in corners)
        {
            var point = camera is null ? corner.XY : camera.WorldToScreenPoint(corner).XY;
            (min, max) = (Vector2.Min(min, point), Vector2.Max(max, point));
        }
        return Rect.Between(min, max);
    }

    /// <summary>The upright rectangle around every vertex of a model, in the pose it has now.</summary>
    public static Rect Of(MeshRenderer model, Camera camera)
    {
        var (min, max) = (Vector2.PositiveInfinity, Vector2.NegativeInfinity);
        foreach (var vertex in Vertices(model))
        {
            var point = camera.WorldToScreenPoint(vertex).XY;
            (min, max) = (Vector2.Min(min, point), Vector2.Max(max, point));
        }
        return Rect.Between(min, max);
    }

    private static IEnumerable<Vector3> Vertices(MeshRenderer model)
    {
        var mesh = model.Mesh!;
        var skin = model as SkinnedMeshRenderer;
        var bones = skin?.Bones.Select((bone, i) => mesh.BindPoses[i] * bone.LocalToWorld).ToArray();
        for (var i = 0; i < mesh.Vertices.Length; i++)
        {
            var placement = model.Transform.LocalToWorld;
            if (bones is { Length: > 0 } && mesh.Weights.Length == mesh.Vertices.Length)
            {
                var (pulls, weights) = mesh.Weights[i];
                placement = default;
                for (var k = 0; k < 4; k++)
                    if (weights[k] > 0)
                        placement += bones[(int)(pulls >> 8 * k & 0xff)] * weights[k];
            }
            yield return Vector3.Transform(mesh.Vertices[i].Position, placement);
        }
    }
}
