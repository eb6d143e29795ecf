namespace Kiroa.Engine.Navigation;

/// <summary>The cells of the navigation mesh as they were laid at one time, and the ways of looking among them.</summary>
internal sealed class Ground
{
    /// <summary>How far off the mesh an agent, or the end of a link, may be and still count as on it.</summary>
    public const float Grip = 2;

    // A way along a wall, or through a corner, must not be stopped by rounding.
    private const float Slack = 0.003f;

    private readonly List<Cell> cells;

    public Ground(List<Cell> cells, IEnumerable<NavLink> links)
    {
        this.cells = cells;
        Stitcher.Stitch(cells);
        foreach (var link in links)
        {
            if (EndOf(link, link.Start) is not { } start || EndOf(link, link.End) is not { } end)
                continue;
            start.Cell.Crossings.Add(new(link, start, end));
            if (link.Bidirectional)
                end.Cell.Crossings.Add(new(link, end, start));
        }
    }

    public Spot? Nearest(Vector3 point, float maxDistance, int areaMask)
    {
        Spot? nearest = null;
        if (!point.IsFinite())
            return null;
        foreach (var cell in cells)
        {
            if ((cell.Mask & areaMask) == 0 || point.X < cell.Left - maxDistance || point.X > cell.Right + maxDistance)
                continue;
            var spot = cell.SpotNear(point.XZ);
            if (Vector3.Distance(spot.Position, point) is var distance && distance <= maxDistance)
                (nearest, maxDistance) = (spot, distance);
        }
        return nearest;
    }

    public NavHit? NearestWall(Vector3 point, int areaMask)
    {
        NavHit? nearest = null;
        foreach (var cell in cells)
        foreach (var edge in cell.Edges)
            if ((cell.Mask & areaMask) != 0 && !edge.IsOpenTo(areaMask))
            {
                var hit = cell.SpotNear(edge.Line.Nearest(point.XZ)).AsHit(point, edge.Inwards);
                nearest = nearest?.Distance <= hit.Distance ? nearest : hit;
            }
        return nearest;
    }

    /// <summary>Walks straight towards a point, and tells where that ends and at which wall, if at one.</summary>
    public (Spot End, Edge? Wall) Trace(Spot start, Vector2 target, int areaMask)
    {
        var (cell, way) = (start.Cell, new Line(start.Position.XZ, target));
        for (var visited = 0; visited <= cells.Count; visited++)
        {
            if (Exit(cell, way, areaMask) is not { } edge)
                break;
            if (!edge.IsOpenTo(areaMask))
                return (cell.SpotNear(way.PointAt(Leaving(way, edge, 0))), edge);
            cell = edge.Neighbour!;
        }
        return (cell.SpotNear(target), null);
    }

    /// <summary>Like <see cref="Trace"/>, but goes on along the walls that it meets.</summary>
    public Spot Slide(Spot start, Vector2 target, int areaMask)
    {
        for (var walls = 0; walls < 3; walls++)
        {
            (start, var wall) = Trace(start, target, areaMask);
            if (wall is null)
                break;
            target -= wall.Outwards * Vector2.Dot(target - start.Position.XZ, wall.Outwards);
        }
        return start;
    }

    private static Edge? Exit(Cell cell, Line way, int areaMask)
    {
        var share = 1f;
        foreach (var edge in cell.Edges)
            share = MathF.Min(share, Leaving(way, edge, edge.IsOpenTo(areaMask) ? 0 : Slack));
        if (share == 1)
            return null;

        // A side can hold several edges, so take the one at the place where the way leaves.
        var (point, exit, least) = (way.PointAt(share), default(Edge), float.PositiveInfinity);
        foreach (var edge in cell.Edges)
        {
            var distance = Vector2.Distance(edge.Line.Nearest(point), point) - (edge.IsOpenTo(areaMask) ? Slack : 0);
            if (distance < least && Leaving(way, edge, 0) < 1)
                (exit, least) = (edge, distance);
        }
        return exit;
    }

    /// <summary>The share of a way after which it is beyond the line of an edge by a margin.</summary>
    private static float Leaving(Line way, Edge edge, float margin) =>
        Vector2.Dot(way.Way, edge.Outwards) is > 0 and var outwards
            ? (Vector2.Dot(edge.Line.From - way.From, edge.Outwards) + margin) / outwards
            : float.PositiveInfinity;

    private Spot? EndOf(NavLink link, Vector3 end) =>
        Nearest(link.Transform.TransformPoint(end), Grip, NavMesh.AllAreas);
}
