namespace Kiroa.Engine.Navigation;

/// <summary>A piece of ground seen from above, in x and z: an outline, a circle or a rectangle about its centre.</summary>
internal sealed class NavPatch : IReadsContent
{
    private const int CircleSides = 16;

    [Authored]
    private Vector2 center;

    [Authored]
    private List<Vector2> outline = [];

    [Authored]
    private float radius;

    [Authored]
    private Vector2 size;

    [Authored]
    public int Area { get; private set; }

    public void Read(ContentNode node)
    {
        node.FillMembers(this);
        bool[] forms = [outline.Count >= 3, radius > 0, size is { X: > 0, Y: > 0 }];
        if (forms.Count(given => given) != 1)
            node.Report("a patch of ground needs one of: an outline of three or more points, a radius, a size");
        if (Area is < 0 or >= NavMesh.AreaCount)
            node.Report($"area {Area} is not from 0 to {NavMesh.AreaCount - 1}");
    }

    /// <summary>A round hole lies outside its circle and round ground inside it, so neither promises too much.</summary>
    public IEnumerable<Vector2> Corners(bool isHole)
    {
        var reach = isHole ? radius / MathF.Cos(MathF.PI / CircleSides) : radius;
        IEnumerable<Vector2> corners =
            outline.Count > 0 ? outline
            : radius > 0 ? Enumerable.Range(0, CircleSides).Select(side => reach * Heading(2f * side / CircleSides))
            : [size / 2, size / new Vector2(-2, 2), size / -2, size / new Vector2(2, -2)];
        return corners.Select(corner => center + corner);
    }

    private static Vector2 Heading(float halfTurns) => new(float.CosPi(halfTurns), float.SinPi(halfTurns));
}
