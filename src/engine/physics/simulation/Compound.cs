namespace Kiroa.Engine.Physics;

/// <summary>The solid colliders that move as one, each as it lies in the frame that they share.</summary>
internal sealed class Compound
{
    // Far from the origin, rounding alone seems to shift a collider by nearly this much.
    private const float Unmoved = 2e-3f;

    public List<(ColliderBase Collider, int Revision, Volume Shape)> Pieces { get; } = [];

    /// <summary>Counts the changes to the pieces.</summary>
    public int Revision { get; private set; }

    public void Refresh(ReadOnlySpan<ColliderBase> colliders, Pose frame)
    {
        var count = 0;
        foreach (var collider in colliders)
        {
            if (collider.IsTrigger || !collider.HasShape)
                continue;
            var shape = collider.Placed.PlacedBy(frame.Inverse);
            if (!Holds(count, collider, shape))
            {
                KeepFirst(count);
                Pieces.Add((collider, collider.Revision, shape));
            }
            count++;
        }
        if (count < Pieces.Count)
            KeepFirst(count);
    }

    /// <summary>The convex parts that stop other things, measured from a new origin.</summary>
    public IEnumerable<(ColliderBase Collider, Volume Part)> Parts(Vector3 origin) =>
        Pieces
            .Where(piece => piece.Collider.MakesContacts)
            .SelectMany(piece =>
            {
                List<Volume> parts = [];
                piece.Collider.CollectParts(piece.Shape.Moved(-origin), Reach.Everywhere, parts);
                return parts.Select(part => (piece.Collider, part));
            });

    public void Invalidate() => Revision++;

    private void KeepFirst(int count)
    {
        Pieces.RemoveRange(count, Pieces.Count - count);
        Invalidate();
    }

    private bool Holds(int index, ColliderBase collider, in Volume shape) =>
        index < Pieces.Count
        && Pieces[index] is var (known, revision, was)
        && (known, revision) == (collider, collider.Revision)
        && was.Corners.Equals(shape.Corners)
        && (shape.IsRound || was.Rotation.Approximately(shape.Rotation))
        && (was.Center - shape.Center).Length()
            + (was.Core - shape.Core).Length()
            + MathF.Abs(was.Radius - shape.Radius)
            < Unmoved;
}
