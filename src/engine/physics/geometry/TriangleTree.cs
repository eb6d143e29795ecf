namespace Kiroa.Engine.Physics;

/// <summary>
/// Triangles under a tree of boxes, to find the few near a place. Each box halves a run of the mesh's own order, in
/// which neighbours mostly follow one another.
/// </summary>
internal sealed class TriangleTree
{
    private const int LeafSize = 4;

    private readonly Bounds[] boxes;

    /// <param name="corners">Three for each triangle.</param>
    public TriangleTree(Vector3[] corners)
    {
        Corners = corners;
        boxes = new Bounds[Count + 2];
        Measure(1, 0, Count);
    }

    public Vector3[] Corners { get; }

    public Bounds Bounds => boxes[1];

    private int Count => Corners.Length / 3;

    /// <summary>Adds the triangles near a box in the world, with the whole placed as <paramref name="whole"/> is.</summary>
    public void Collect(in Volume whole, Bounds near, List<Volume> parts) =>
        Collect(1, 0, Count, whole, whole.Pose.Inverse.Place(near), parts);

    private void Collect(int box, int first, int count, in Volume whole, in Bounds near, List<Volume> parts)
    {
        if (!boxes[box].Intersects(near))
            return;
        if (count > LeafSize)
        {
            Collect(2 * box, first, count / 2, whole, near, parts);
            Collect(2 * box + 1, first + count / 2, count - count / 2, whole, near, parts);
            return;
        }
        for (var face = first; face < first + count; face++)
            if (
                Corners.AsSpan(3 * face, 3) is var corners
                && HasArea(corners)
                && Reach.Around(corners).Intersects(near)
            )
                parts.Add(whole with { Corners = Corners.AsMemory(3 * face, 3), Face = face });
    }

    private static bool HasArea(ReadOnlySpan<Vector3> corners) =>
        Vector3.Cross(corners[1] - corners[0], corners[2] - corners[0]).LengthSquared() > 1e-16f;

    private Bounds Measure(int box, int first, int count) =>
        boxes[box] =
            count <= LeafSize
                ? Reach.Around(Corners.AsSpan(3 * first, 3 * count))
                : Measure(2 * box, first, count / 2)
                    .Including(Measure(2 * box + 1, first + count / 2, count - count / 2));
}
