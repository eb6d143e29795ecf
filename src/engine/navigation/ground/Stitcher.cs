/*
 * Walks round each cell, near side, right, far side and left, and fills its Edges in that order.
 * For each side Stitch supplies a function that gives the stretch shared with another cell. Sew
 * turns these stretches into openings and what remains between them into walls. Ground runs this
 * once over its cells, before anything is traced.
 */
namespace Kiroa.Engine.Navigation;

/// <summary>Gives cells their edges, by finding which of them lie against each other.</summary>
internal static class Stitcher
{
    private const float HighestStep = 0.5f;
    private const float Shortest = 1e-4f;

    public static void Stitch(List<Cell> cells)
    {
        foreach (var cell in cells)
        {
            var others = cells.FindAll(other => other != cell && other.Left <= cell.Right && other.Right >= cell.Left);
            var (near, far) = (cell.Near, cell.Far);
            // The heading is passed apart from the side, because a cell can taper to a point at
            // its left or right, and a side without length has no direction.
            Sew(cell, near, near.Way, others, other => Along(near, other.Far));
            Sew(cell, new(far.To, far.From), -far.Way, others, other => Along(far, other.Near));
            Sew(
                cell,
                new(near.To, far.To),
                Vector2.Up,
                others,
                other => other.Left == cell.Right ? new(other.Near.From, other.Far.From) : null
            );
            Sew(
                cell,
                new(far.From, near.From),
                Vector2.Down,
                others,
                other => other.Right == cell.Left ? new(other.Near.To, other.Far.To) : null
            );
        }
    }

    /// <summary>The stretch on which two lines that run to the right lie on one another.</summary>
    private static Line? Along(Line own, Line other)
    {
        var (left, right) = (MathF.Max(own.From.X, other.From.X), MathF.Min(own.To.X, other.To.X));
        // Both lines are straight, so they are nowhere further apart than at one of the two ends.
        var apart = MathF.Max(MathF.Abs(own.At(left) - other.At(left)), MathF.Abs(own.At(right) - other.At(right)));
        return left < right && apart <= 2 * Slicer.Hair
            ? new(new(left, own.At(left)), new(right, own.At(right)))
            : null;
    }

    private static void Sew(Cell cell, Line side, Vector2 heading, List<Cell> others, Func<Cell, Line?> shared)
    {
        // Turns the heading to the right: a near side heading (1, 0) faces (0, -1), towards lower
        // z.
        var outwards = new Vector2(heading.Y, -heading.X).Normalized;
        List<(float From, float To, Cell Neighbour)> openings = [];
        foreach (var other in others)
        {
            if (shared(other) is not { } stretch)
                continue;
            var (a, b) = (Scalar.Clamp01(side.ShareOf(stretch.From)), Scalar.Clamp01(side.ShareOf(stretch.To)));
            var middle = side.PointAt((a + b) / 2);
            // Cells that meet from above may lie on different levels, so their heights are
            // compared at the middle of the stretch.
            var step = MathF.Abs(cell.Plot.Lift(middle).Y - other.Plot.Lift(middle).Y);
            if (MathF.Abs(a - b) * side.Length > Shortest && step <= HighestStep)
                openings.Add((MathF.Min(a, b), MathF.Max(a, b), other));
        }

        var reached = 0f;
        foreach (var (from, to, neighbour) in openings.OrderBy(opening => opening.From))
        {
            Add(reached, from, null);
            Add(from, to, neighbour);
            reached = MathF.Max(reached, to);
        }
        Add(reached, 1, null);

        void Add(float from, float to, Cell? neighbour)
        {
            // Leaves out walls of up to 0.01 beside openings, such as 0.008 on a side of 2 with an
            // opening from 0.004 on. A side that is wall from end to end stays even if that short.
            // Where openings overlap, the gap is negative and adds nothing.
            if (
                (to - from) * side.Length > (neighbour is null ? 2 * Slicer.Hair : 0)
                || (from, to) == (0, 1) && side.Length > Shortest
            )
                cell.Edges.Add(new(new(side.PointAt(from), side.PointAt(to)), outwards, neighbour));
        }
    }
}
