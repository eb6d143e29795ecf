using Kiroa.Engine.Rendering;

namespace Kiroa.Rendering;

/// <summary>A trail that shows its face to a fixed direction, or turns it to a camera.</summary>
public sealed class ExtendedTrailRenderer : AbstractTrailRenderer
{
    /// <summary>The main camera, unless another is given.</summary>
    [Authored]
    public Camera? targetCamera;

    [Authored]
    public Vector3 faces = Vector3.Back;

    /// <summary>Whether <see cref="faces"/> counts instead of the camera.</summary>
    [Authored]
    public bool alwaysFaces = true;

    protected override void OnCreate()
    {
        base.OnCreate();
        targetCamera = targetCamera.OrNull() ?? Camera.Main;
    }

    protected override Vector3 SideAt(List<TrailSection> sections, int index)
    {
        var section = sections[index];
        if (section.update)
            section.direction =
                sections[int.Max(index - 1, 0)].point - sections[int.Min(index + 1, sections.Count - 1)].point;
        if (!alwaysFaces && targetCamera.Exists())
            section.perpendicular = Vector3.Cross(section.direction, targetCamera.Transform.Forward).Normalized;
        else if (section.update)
            section.perpendicular = Vector3.Cross(section.direction, faces).Normalized;
        section.update = false;
        return section.perpendicular;
    }
}
