using Kiroa.Engine.Widgets;

namespace Kiroa.UI.Widgets.Effects;

/// <summary>Bends a text along a sine wave.</summary>
public class VertexBendEffect : MeshEffect
{
    /// <summary>Radians of the wave for each unit of width.</summary>
    [Authored]
    public float scale = 10;

    [Authored]
    public float amplitude = 35;

    [Authored]
    public float phase;

    /// <summary>Whether letters keep their shape, and move as a whole.</summary>
    [Authored]
    private bool keepCharacter = true;

    /// <summary>Whether the lowest point of the wave is on the base line.</summary>
    [Authored]
    private bool keepBaseLine;

    public override void Alter(MeshBuilder mesh)
    {
        for (var i = 0; i < (keepCharacter ? mesh.GroupCount : mesh.VertexCount); i++)
        {
            var piece = keepCharacter ? mesh.Group(i) : mesh.Vertices.Slice(i, 1);
            piece.Lift((MathF.Sin(piece[0].Position.X * scale + phase) + (keepBaseLine ? 1 : 0)) * amplitude);
        }
    }
}
