using Kiroa.Engine.Widgets;

namespace Kiroa.UI.Widgets;

/// <summary>Draws nothing, yet can be hit: a blocker, or a larger touch area.</summary>
public class InvisibleGraphics : Graphic
{
    protected override void PopulateMesh(MeshBuilder builder) => builder.Clear();
}
