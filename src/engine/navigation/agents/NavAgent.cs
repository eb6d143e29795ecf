namespace Kiroa.Engine.Navigation;

/// <summary>
/// Walks its object over the navigation mesh to a destination. To walk by root motion instead, steer the animation by
/// <see cref="DesiredVelocity"/> and set <see cref="Velocity"/> from it in every frame.
/// </summary>
public sealed class NavAgent : Component
{
    private readonly Walk walk = new();
    private Vector3 velocity;
    private bool isDriven;
    private Vector3? shownAt;

    [Authored]
    public float Speed
    {
        get;
        set => field = value >= 0 ? value : field;
    } = 3.5f;

    /// <summary>In degrees a second.</summary>
    [Authored]
    public float AngularSpeed
    {
        get;
        set => field = value >= 0 ? value : field;
    } = 120;

    [Authored]
    public float Acceleration
    {
        get;
        set => field = value >= 0 ? value : field;
    } = 8;

    [Authored]
    public float StoppingDistance
    {
        get;
        set => field = value >= 0 ? value : field;
    }

    /// <summary>The room that it keeps from other agents.</summary>
    [Authored]
    public float Radius
    {
        get;
        set => field = value >= 0 ? value : field;
    } = 0.5f;

    /// <summary>An agent makes way for those whose number is the same as its own or lower.</summary>
    [Authored]
    public int AvoidancePriority { get; set; } = 50;

    [Authored]
    public int AreaMask
    {
        get => walk.AreaMask;
        set => walk.AreaMask = value;
    }

    /// <summary>Whether it slows down before its destination.</summary>
    [Authored]
    public bool AutoBraking { get; set; } = true;

    /// <summary>Whether it plans anew when its path has gone stale.</summary>
    [Authored]
    public bool AutoRepath { get; set; } = true;

    /// <summary>When false, it waits at a link until <see cref="CompleteOffMeshLink"/>.</summary>
    [Authored]
    public bool AutoTraverseOffMeshLink { get; set; } = true;

    [Authored]
    public bool UpdatePosition { get; set; } = true;

    [Authored]
    public bool UpdateRotation { get; set; } = true;

    /// <summary>A stopped agent keeps its path, and goes on when this is false again.</summary>
    public bool IsStopped { get; set; }

    public bool IsOnNavMesh => Current.IsOnMesh;

    /// <summary>Where the agent is, which is where its object is unless <see cref="UpdatePosition"/> is off.</summary>
    public Vector3 Position => IsOnNavMesh ? walk.Position : Transform.Position;

    /// <summary>A velocity that is set takes the place of the agent's own steering for one frame.</summary>
    public Vector3 Velocity
    {
        get => velocity;
        set => (velocity, isDriven) = (value.IsFinite() ? value : default, true);
    }

    /// <summary>How the agent would like to move: towards the next corner, and round other agents.</summary>
    public Vector3 DesiredVelocity => IsStopped || !HasPath ? default : Steering.Desire(this, walk);

    /// <summary>The end of the path, or where the agent is when it has none.</summary>
    public Vector3 Destination
    {
        get => HasPath ? walk.End : Position;
        set => SetDestination(value);
    }

    public float RemainingDistance => Current.Remaining;

    public bool HasPath => Current.HasPath;

    /// <summary>Never: a path is planned within the call that asks for it.</summary>
    public bool PathPending => false;

    /// <summary>Whether the mesh, the area mask or a cost has changed since the path was planned.</summary>
    public bool IsPathStale => HasPath && walk.IsStale;

    public NavPathStatus PathStatus => Current.Status;

    /// <summary>A copy of what is left of the path.</summary>
    public NavPath Path => Current.CopyPath();

    public bool IsOnOffMeshLink => Current.Link is not null;

    public NavLinkData CurrentOffMeshLinkData => Current.LinkData;

    /// <summary>The walk, once it has caught up with changes to the mesh and with whoever else moved the object.</summary>
    private Walk Current
    {
        get
        {
            if (!IsActiveAndEnabled)
                return walk;
            var position = Transform.Position;
            var wasMoved = shownAt?.Equals(position) != true && (UpdatePosition && walk.Link is null || !walk.IsOnMesh);
            if (wasMoved || walk.Ground != NavMesh.State.Ground)
                walk.Land(wasMoved || !walk.IsOnMesh ? position : walk.Position);
            shownAt = position;
            return walk;
        }
    }

    /// <summary>Plans a path to the point of the mesh nearest to a target. False when the agent is not on the mesh.</summary>
    public bool SetDestination(Vector3 target) => Current.HeadFor(target);

    /// <summary>Plans a path without taking it. False when there is none, not even a partial one.</summary>
    public bool CalculatePath(Vector3 target, NavPath path) => Current.Plan(target, path);

    public bool SetPath(NavPath path) => Current.Take(path);

    public void ResetPath() => walk.Forget();

    /// <summary>Puts the agent somewhere at once, without a path. False when there is no mesh there.</summary>
    public bool Warp(Vector3 position)
    {
        if (!position.IsFinite())
            return false;
        walk.Leave();
        (velocity, shownAt, Transform.Position) = (default, null, position);
        Show(Current);
        return walk.IsOnMesh;
    }

    /// <summary>Shifts the agent, as far as the mesh lets it.</summary>
    public void Move(Vector3 offset)
    {
        Current.Shift(offset);
        Show(walk);
    }

    public float GetAreaCost(int area) => walk.Costs[area];

    public void SetAreaCost(int area, float cost) => walk.SetCost(area, cost);

    /// <summary>Whether the edge of the mesh stops a straight walk to a target. The hit is where that walk ends.</summary>
    public bool Raycast(Vector3 target, out NavHit hit) => (hit = Current.Trace(target)).Hit;

    public bool FindClosestEdge(out NavHit hit) =>
        (hit = (IsOnNavMesh ? walk.Ground?.NearestWall(Position, AreaMask) : null) ?? default).Hit;

    /// <summary>Looks ahead along the path. True when an area outside the mask comes within the distance.</summary>
    public bool SamplePathPosition(int areaMask, float maxDistance, out NavHit hit) =>
        (hit = IsOnNavMesh ? walk.LookAhead(areaMask, maxDistance) : new() { Position = Position }).Hit;

    public void ActivateCurrentOffMeshLink(bool activated) => Current.Link?.Activated = activated;

    /// <summary>Puts the agent at the far end of the link that it is on.</summary>
    public void CompleteOffMeshLink()
    {
        Current.Cross(float.PositiveInfinity);
        Show(walk);
    }

    internal void Advance(float deltaTime)
    {
        if (AutoRepath && IsPathStale)
            walk.Replan();
        var (start, desired, driven) = (Position, DesiredVelocity, isDriven);
        isDriven = false;
        if (!walk.IsOnMesh || walk.Link is not null && (!AutoTraverseOffMeshLink || IsStopped))
        {
            velocity = default;
            return;
        }

        if (!driven)
            velocity = Vector3.MoveTowards(velocity, desired, Acceleration * deltaTime);
        var stride = velocity.Length() * deltaTime;
        var arrives = !driven && AutoBraking && walk.IsOnLastLeg && walk.Remaining <= stride;
        if (walk.Link is not null)
            walk.Cross(Speed * deltaTime);
        else
        {
            walk.Shift((arrives ? walk.End - start : velocity * deltaTime) + Steering.MakeRoom(this, deltaTime));
            walk.PassCorners(stride, Radius);
        }
        velocity =
            arrives ? default
            : driven ? (walk.Position - start) / deltaTime
            : velocity;
        Show(walk);
        if (UpdateRotation && !desired.XZ.Approximately(Vector2.Zero))
            Transform.Rotation = Quaternion.RotateTowards(
                Transform.Rotation,
                Quaternion.LookRotation(desired with { Y = 0 }),
                AngularSpeed * deltaTime
            );
    }

    protected override void OnEnable() => NavMesh.State.Agents.Add(this);

    protected override void OnDisable()
    {
        NavMesh.State.Agents.Remove(this);
        walk.Leave();
        (velocity, isDriven, shownAt, IsStopped) = (default, false, null, false);
    }

    private void Show(Walk shown)
    {
        if (UpdatePosition && shown.IsOnMesh && !shown.Position.Equals(Transform.Position))
            Transform.Position = shown.Position;
        shownAt = Transform.Position;
    }
}
