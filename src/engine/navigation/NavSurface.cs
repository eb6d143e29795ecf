namespace Kiroa.Engine.Navigation;

/// <summary>
/// Adds walkable ground to the navigation mesh, and cuts holes out of it, in the plane of its object. The ground of all
/// surfaces is joined where it overlaps. It says where an agent's middle may be, so leave room for the body.
/// </summary>
public sealed class NavSurface : Component
{
    /// <summary>Where two overlap, the later one's area counts.</summary>
    [Authored]
    private List<NavPatch> walkable = [];

    /// <summary>These cut through the ground of every surface, so a rock can bring its own.</summary>
    [Authored]
    private List<NavPatch> holes = [];

    internal IEnumerable<Plot> Plots =>
        walkable
            .Select(patch => new Plot(patch, Transform, isHole: false))
            .Concat(holes.Select(patch => new Plot(patch, Transform, isHole: true)));

    protected override void OnEnable() => NavMesh.State.Add(this);

    protected override void OnDisable() => NavMesh.State.Remove(this);
}
