/*
 * Slice gathers the sides of all plots, running left to right, and lets Cuts find the x at which
 * strips begin and end. For each strip Bands pairs neighbouring sides and asks GroundAt which plot
 * lies between them. A band that goes on from the strip before widens its cell, and any other
 * starts a new one.
 */
namespace Kiroa.Engine.Navigation;

/// <summary>
/// Turns plots that overlap in any way into convex cells. It cuts the plane into strips at the x of every corner and
/// crossing; inside a strip no two sides cross, so what lies between two of them is all ground or none.
/// </summary>
internal static class Slicer
{
    /// <summary>Gaps and slivers thinner than this come from rounding, not from the author.</summary>
    public const float Hair = 0.005f;

    public static List<Cell> Slice(Plot[] plots)
    {
        // The order by left end matters: Cuts stops looking for partners at the first side that
        // begins too far right.
        var sides = plots.SelectMany(SidesOf).OrderBy(side => side.From.X).ToList();
        var cuts = Cuts(sides);
        List<Cell> cells = [];
        Dictionary<Band, Cell> open = [];
        for (var strip = 1; strip < cuts.Length; strip++)
        {
            var (left, right) = (cuts[strip - 1], cuts[strip]);
            Dictionary<Band, Cell> continued = [];
            foreach (var band in Bands(plots, sides, left, right))
            {
                var (near, far) = (Between(band.Near, left, right), Between(band.Far, left, right));
                // Bands are equal when plot and both whole sides are, so the cell grows only while
                // the same two lines bound it, and stays convex.
                if (open.TryGetValue(band, out var cell))
                    (cell.Near, cell.Far) = (cell.Near with { To = near.To }, cell.Far with { To = far.To });
                else
                    cells.Add(cell = new(band.Plot, near, far));
                continued[band] = cell;
            }
            open = continued;
        }
        return cells;
    }

    private static IEnumerable<Line> SidesOf(Plot plot) =>
        plot
            .Corners.Select((corner, i) => new Line(corner, plot.Corners[(i + 1) % plot.Corners.Length]))
            .Where(side => side.From.X != side.To.X)
            .Select(side => side.From.X < side.To.X ? side : new(side.To, side.From));

    private static float[] Cuts(List<Line> sides)
    {
        SortedSet<float> cuts = [.. sides.Select(side => side.From.X), .. sides.Select(side => side.To.X)];
        // Only sides that overlap in x are compared, and they must cross strictly inside both.
        // Parallel sides give a share that is not finite, which fails the test.
        for (var i = 0; i < sides.Count; i++)
        for (var j = i + 1; j < sides.Count && sides[j].From.X < sides[i].To.X; j++)
            if (sides[i].ShareAt(sides[j]) is > 0 and < 1 and var share && sides[j].ShareAt(sides[i]) is > 0 and < 1)
                cuts.Add(Plot.Snap(sides[i].PointAt(share).X));
        return [.. cuts];
    }

    private static List<Band> Bands(Plot[] plots, List<Line> sides, float left, float right)
    {
        var middle = (left + right) / 2;
        var crossing = sides.FindAll(side => side.From.X <= left && side.To.X >= right);
        crossing.Sort((a, b) => a.At(middle).CompareTo(b.At(middle)));
        List<Band> bands = [];
        Plot? last = null;
        for (var i = 1; i < crossing.Count; i++)
        {
            var (near, far) = (crossing[i - 1].At(middle), crossing[i].At(middle));
            // The last plot is kept here, so a hair does not split ground: sides at 0, 2, 2.003
            // and 5 within one plot give a single band from 0 to 5.
            if (far - near < Hair)
                continue;
            var plot = GroundAt(plots, new(middle, (near + far) / 2));
            if (plot is not null && plot == last)
                bands[^1] = bands[^1] with { Far = crossing[i] };
            else if (plot is not null)
                bands.Add(new(plot, crossing[i - 1], crossing[i]));
            last = plot;
        }
        return bands;
    }

    private static Plot? GroundAt(Plot[] plots, Vector2 point)
    {
        Plot? ground = null;
        // A later plot covers an earlier one, but once a hole contains the point nothing replaces
        // it, so holes win in whatever order they come.
        foreach (var plot in plots)
            if (plot.Contains(point) && ground is not { IsHole: true })
                ground = plot;
        return ground is { IsHole: false } ? ground : null;
    }

    private static Line Between(Line side, float left, float right) =>
        new(new(left, side.At(left)), new(right, side.At(right)));

    private sealed record Band(Plot Plot, Line Near, Line Far);
}
