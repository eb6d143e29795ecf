namespace Kiroa.Engine.Physics;

/// <summary>
/// Moves bodies and keeps solid things apart, with a physics library. The components hold the truth: each step copies
/// it into the library's twins of them, and copies the outcome back.
/// </summary>
internal abstract class Solver : IDisposable
{
    private readonly OrderedDictionary<Component, Twin> twins = [];
    private int step;

    public void Step(List<BodyBase> bodies, ColliderSet colliders)
    {
        step++;
        foreach (var body in bodies)
            if (body.Pose.IsFinite())
                Visit(body, body.Compound).Follow(body);
        foreach (var collider in colliders.All)
            if (collider is { Body: null, IsTrigger: false, HasShape: true })
                VisitFixed(collider);
        for (var i = twins.Count - 1; i >= 0; i--)
            if (twins.GetAt(i).Value is var twin && twin.LastStep != step)
            {
                twin.Remove();
                twins.RemoveAt(i);
            }

        Advance();
        foreach (var body in bodies)
            if (!body.IsKinematic)
                twins.GetValueOrDefault(body)?.Lead(body);
    }

    public virtual void Dispose() { }

    protected abstract Twin CreateTwin();

    protected abstract void Advance();

    protected Twin? TwinOf(BodyBase body) => twins.GetValueOrDefault(body);

    private void VisitFixed(ColliderBase collider)
    {
        var pose = collider.Space.PoseOf(collider.Transform);
        var compound = twins.GetValueOrDefault(collider)?.Compound ?? new();
        compound.Refresh([collider], pose);
        Visit(collider, compound).Stand(pose);
    }

    private Twin Visit(Component owner, Compound compound)
    {
        if (!twins.TryGetValue(owner, out var twin))
            twins[owner] = twin = CreateTwin();
        var center = (owner as BodyBase)?.Distribution.Center ?? Vector3.Zero;
        if (twin.Compound != compound || twin.Built != (compound.Revision, center))
        {
            (twin.Compound, twin.Built) = (compound, (compound.Revision, center));
            twin.Build(compound, center);
        }
        twin.LastStep = step;
        return twin;
    }

    /// <summary>The library's body for one of ours, or for a solid collider without one. Its origin is the centre of mass.</summary>
    protected abstract class Twin
    {
        public Compound? Compound { get; set; }
        public (int Revision, Vector3 Center) Built { get; set; }
        public int LastStep { get; set; }

        public abstract void Build(Compound compound, Vector3 center);

        public abstract void Stand(Pose pose);

        /// <summary>Takes on a body's state before the step.</summary>
        public abstract void Follow(BodyBase body);

        /// <summary>Hands the outcome of the step to the body.</summary>
        public abstract void Lead(BodyBase body);

        public abstract void Remove();
    }
}
