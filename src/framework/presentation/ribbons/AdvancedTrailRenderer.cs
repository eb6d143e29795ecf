namespace Kiroa.Rendering;

/// <summary>A trail that is spread along the up axis that its object had in each place, with normals so that it can be lit.</summary>
public sealed class AdvancedTrailRenderer : AbstractTrailRenderer
{
    protected override bool CastsShadows => true;

    protected override void OnSectionTaken(TrailSection section) =>
        (section.perpendicular, section.normal, section.direction) = (Transform.Up, Transform.Right, Transform.Forward);

    protected override Vector3 SideAt(List<TrailSection> sections, int index) => sections[index].perpendicular;
}
