namespace Wendrel.Art.Kit;

/// <summary>Finds the skin of clay on a grid: every grid edge that crosses it gives one quad.</summary>
internal static class SurfaceNet
{
    public static (List<Vector3> Points, List<Triangle> Triangles) Over(
        Clay clay,
        Vector3 low,
        Vector3 high,
        float step
    )
    {
        // Centred, so that mirrored lumps get a mirrored net.
        var cells = Vector3.Round((high - low) / step / 2) * 2 + new Vector3(5);
        var origin = (low + high) / 2 - (cells - Vector3.One) * step / 2;
        var (width, height, depth) = ((int)cells.X, (int)cells.Y, (int)cells.Z);
        int[] stride = [1, width, width * height];
        Vector3 Corner(int cell) => origin + V(cell % width, cell / width % height, cell / stride[2]) * step;

        var inside = new bool[width * height * depth];
        for (var cell = 0; cell < inside.Length; )
        {
            // Far from the skin, the next several corners of the row are on the same side of it.
            var distance = clay.Distance(Corner(cell));
            var run = Math.Clamp((int)(MathF.Abs(distance) * 0.7f / step), 1, width - cell % width);
            inside.AsSpan(cell, run).Fill(distance < 0);
            cell += run;
        }

        var (points, triangles, pointOf) = (new List<Vector3>(), new List<Triangle>(), new Dictionary<int, int>());
        int Point(int cell)
        {
            if (pointOf.TryAdd(cell, points.Count))
                points.Add(clay.Settle(Corner(cell) + new Vector3(step / 2)));
            return pointOf[cell];
        }

        for (var cell = stride[2]; cell < inside.Length - stride[2]; cell++)
        for (var axis = 0; axis < 3; axis++)
        {
            if (inside[cell] == inside[cell + stride[axis]])
                continue;
            var (u, v) = (stride[(axis + 1) % 3], stride[(axis + 2) % 3]);
            if (!inside[cell])
                (u, v) = (v, u);
            var (a, b, c, d) = (Point(cell), Point(cell - u), Point(cell - u - v), Point(cell - v));
            triangles.AddRange(new Triangle(a, b, c), new(a, c, d));
        }
        return (points, triangles);
    }
}
