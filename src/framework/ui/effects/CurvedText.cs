using Kiroa.Engine.Widgets;

namespace Kiroa.UI.Widgets.Effects;

/// <summary>Bends a text along a curve that runs from 0 to 1 across it.</summary>
public class CurvedText : MeshEffect
{
    private const float SlopeStep = 0.01f;

    [Authored]
    private Curve curve = Curve.Linear(0, 0, 1, 10);

    [Authored]
    private float multiplier = 1;

    /// <summary>Whether the curve spans the letters and moves them down, instead of spanning the rectangle.</summary>
    [Authored]
    private bool local;

    [Authored]
    private bool alignAlongCurve = true;

    public override void Alter(MeshBuilder mesh)
    {
        if (local)
        {
            var letters = VertexGroups.AreaOf(mesh.Vertices);
            for (var i = 0; i < mesh.GroupCount; i++)
                mesh.Group(i).Lift(-curve.Evaluate(Across(letters, mesh.Group(i)[0].Position)) * multiplier);
            return;
        }
        foreach (ref var vertex in mesh.Vertices)
            vertex.Position = alignAlongCurve
                ? TransformVertex(vertex.Position, RectTransform, curve)
                : vertex.Position
                    + Vector3.Up * curve.Evaluate(Across(RectTransform.Rect, vertex.Position)) * multiplier;
    }

    /// <summary>Turns a point about the rectangle's origin by the curve's slope there, and lifts it onto the curve.</summary>
    public Vector3 TransformVertex(Vector3 position, RectTransform rectTransform, Curve curve)
    {
        var t = Across(rectTransform.Rect, position);
        var (here, ahead) = (curve.Evaluate(t) * multiplier, curve.Evaluate(t + SlopeStep) * multiplier);
        var slope = Vector2.SignedAngle(Vector2.Right, new(SlopeStep, ahead - here));
        return Quaternion.Euler(0, 0, slope) * position + Vector3.Up * here;
    }

    private static float Across(Rect rect, Vector3 position) => rect.Width > 0 ? (position.X - rect.X) / rect.Width : 0;
}
