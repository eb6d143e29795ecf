using Kiroa.Engine.Widgets;

namespace Kiroa.UI.Widgets.Effects;

/// <summary>Mirrors the picture within each quad.</summary>
public class Flip : MeshEffect
{
    [Authored]
    public bool FlipX
    {
        get;
        set => SetLook(ref field, value);
    }

    [Authored]
    public bool FlipY
    {
        get;
        set => SetLook(ref field, value);
    }

    public static void FlipUV(ref WidgetVertex vertex1, ref WidgetVertex vertex2)
    {
        (vertex1.Uv0, vertex2.Uv0) = (vertex2.Uv0, vertex1.Uv0);
        (vertex1.Uv1, vertex2.Uv1) = (vertex2.Uv1, vertex1.Uv1);
    }

    public override void Alter(MeshBuilder mesh)
    {
        for (var i = 0; i < mesh.GroupCount; i++)
        {
            var quad = mesh.Group(i);
            if (FlipY)
            {
                FlipUV(ref quad[0], ref quad[1]);
                FlipUV(ref quad[2], ref quad[3]);
            }
            if (FlipX)
            {
                FlipUV(ref quad[0], ref quad[3]);
                FlipUV(ref quad[1], ref quad[2]);
            }
        }
    }
}
