namespace Kiroa.Engine.Physics;

/// <summary>
/// The colliders and bodies of one kind, 3D or 2D, and their physics step. The solver is only started for a body that
/// is not kinematic, so a game of triggers and moved transforms never pays for it.
/// </summary>
internal abstract class PhysicsSpace : IDisposable
{
    private readonly List<BodyBase> bodies = [];

    protected PhysicsSpace()
    {
        Contacts = new(Colliders, Matrix);
        World.Current.Schedule(FramePhase.Simulation, Step);
        World.Current.Schedule(FramePhase.Tweens, Smooth);
    }

    public ColliderSet Colliders { get; } = new();
    public LayerMatrix Matrix { get; } = PhysicsSettings.Current.BuildMatrix();
    public ContactTracker Contacts { get; }
    public Solver? Solver { get; private set; }

    public Vector3 Gravity
    {
        get;
        set => field = value.IsFinite() ? value : field;
    } = PhysicsSettings.Current.Gravity;

    /// <summary>Keeps parents before their children, because placing a parent moves the children too.</summary>
    public void Add(BodyBase body)
    {
        var place = 0;
        while (place < bodies.Count && !bodies[place].Transform.IsWithin(body.Transform))
            place++;
        bodies.Insert(place, body);
    }

    public void Remove(BodyBase body) => bodies.Remove(body);

    public BodyBase? BodyAbove(Transform? transform) =>
        transform is null ? null
        : BodyOn(transform) is { IsActiveAndEnabled: true } body ? body
        : BodyAbove(transform.Parent);

    public abstract Pose PoseOf(Transform transform);

    public abstract void Place(Transform transform, Pose pose);

    public void Dispose() => Solver?.Dispose();

    protected abstract BodyBase? BodyOn(Transform transform);

    protected abstract Solver StartSolver();

    private void Step()
    {
        var needsSolver = false;
        foreach (var body in bodies)
        {
            body.BeginStep();
            needsSolver |= !body.IsKinematic;
        }
        if (needsSolver)
            (Solver ??= StartSolver()).Step(bodies, Colliders);
        foreach (var body in bodies)
            body.EndStep();
        Contacts.Step();
    }

    private void Smooth()
    {
        var share = World.Current.Clock.ShareOfNextStep;
        foreach (var body in bodies)
            body.Smooth(share);
    }
}
