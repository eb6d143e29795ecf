namespace Kiroa.Engine.Navigation;

/// <summary>A convex piece of walkable ground, between two lines that run from the same x to the same x.</summary>
internal sealed class Cell(Plot plot, Line near, Line far)
{
    public Plot Plot => plot;

    /// <summary>The side of lower z.</summary>
    public Line Near { get; set; } = near;

    public Line Far { get; set; } = far;

    /// <summary>The whole rim, cut wherever another neighbour begins.</summary>
    public List<Edge> Edges { get; } = [];

    public List<Crossing> Crossings { get; } = [];

    public int Mask => 1 << plot.Area;

    public float Left => Near.From.X;
    public float Right => Near.To.X;

    public Vector2 Nearest(Vector2 point)
    {
        if (point.X >= Left && point.X <= Right && point.Y >= Near.At(point.X) && point.Y <= Far.At(point.X))
            return point;
        var nearest = Near.From;
        foreach (var side in (ReadOnlySpan<Line>)[Near, Far, new(Near.From, Far.From), new(Near.To, Far.To)])
            if (side.Nearest(point) is var other && (other - point).LengthSquared() < (nearest - point).LengthSquared())
                nearest = other;
        return nearest;
    }

    public Spot SpotNear(Vector2 point) => new(this, plot.Lift(Nearest(point)));
}

/// <summary>A stretch of a cell's rim, running anticlockwise. Without a neighbour it is a wall.</summary>
internal sealed record Edge(Line Line, Vector2 Outwards, Cell? Neighbour)
{
    public Vector3 Inwards => -new Vector3(Outwards.X, 0, Outwards.Y);

    public bool IsOpenTo(int areaMask) => Neighbour is not null && (Neighbour.Mask & areaMask) != 0;
}

/// <summary>One direction of a link.</summary>
internal sealed record Crossing(NavLink Link, Spot From, Spot To);

/// <summary>A point of the ground, and the cell that it lies in.</summary>
internal readonly record struct Spot(Cell Cell, Vector3 Position)
{
    public NavHit AsHit(Vector3 source, Vector3 normal, bool hit = true) =>
        new(Position, normal, Vector3.Distance(source, Position), Cell.Mask, hit);
}
