namespace Kiroa.Engine.Physics;

/// <summary>Has the 3D simulation move its object: by gravity, by forces, and by what its colliders run into.</summary>
public sealed class PhysicsBody : BodyBase
{
    [Authored]
    public BodyConstraints Constraints
    {
        get;
        set => field = Woken(value);
    }

    [Authored]
    public CollisionDetectionMode CollisionDetectionMode { get; set; }

    /// <summary>In radians a second.</summary>
    [Authored]
    public float MaxAngularVelocity
    {
        get;
        set => field = value >= 0 ? value : field;
    } = 7;

    /// <summary>The fastest that the body is pushed out of something that it overlaps.</summary>
    [Authored]
    public float MaxDepenetrationVelocity
    {
        get;
        set => field = value >= 0 ? value : field;
    } = float.PositiveInfinity;

    /// <summary>The energy of motion, for each unit of mass, below which the body may fall asleep.</summary>
    [Authored]
    public float SleepThreshold
    {
        get;
        set => field = NotNegative(value, field);
    } = 0.005f;

    public bool FreezeRotation
    {
        get => Constraints.HasFlag(BodyConstraints.FreezeRotation);
        set =>
            Constraints = Constraints & BodyConstraints.FreezePosition | (value ? BodyConstraints.FreezeRotation : 0);
    }

    /// <summary>Setting it is a jump, which touches nothing on the way.</summary>
    public Vector3 Position
    {
        get => Pose.Position;
        set => Teleport(Pose with { Position = value });
    }

    public Quaternion Rotation
    {
        get => Pose.Rotation;
        set => Teleport(Pose with { Rotation = value.IsFinite() ? value.Normalized : value });
    }

    public Vector3 Velocity
    {
        get => LinearVelocity;
        set => LinearVelocity = value;
    }

    /// <summary>In radians a second.</summary>
    public Vector3 AngularVelocity
    {
        get => Spin;
        set => Spin = value;
    }

    /// <summary>In the body's own frame. Until it is set, it follows from the solid colliders.</summary>
    public Vector3 CenterOfMass
    {
        get => Distribution.Center;
        set => ChosenCenter = value;
    }

    public Vector3 WorldCenterOfMass => WorldCenter;

    /// <summary>The moments about the axes of <see cref="InertiaTensorRotation"/>. Until set, they follow from the colliders.</summary>
    public Vector3 InertiaTensor
    {
        get => Inertia.Moments;
        set => ChosenInertia = (value, Inertia.Axes);
    }

    public Quaternion InertiaTensorRotation
    {
        get => Inertia.Axes;
        set => ChosenInertia = (Inertia.Moments, value.Normalized);
    }

    internal override PhysicsSpace Space => PhysicsScene.Space;
    internal override BodyConstraints Frozen => Constraints;
    internal override bool IsContinuous => CollisionDetectionMode != CollisionDetectionMode.Discrete;

    private protected override float FastestSpin => MaxAngularVelocity;
    private protected override float FastestSeparation => MaxDepenetrationVelocity;

    private (Vector3 Moments, Quaternion Axes) Inertia => ChosenInertia ?? Distribution.Principal();

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force) => Push(force, default, mode);

    public void AddRelativeForce(Vector3 force, ForceMode mode = ForceMode.Force) => AddForce(Rotation * force, mode);

    public void AddForceAtPosition(Vector3 force, Vector3 position, ForceMode mode = ForceMode.Force) =>
        PushAt(force, position, mode);

    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force) => Push(default, torque, mode);

    public void AddRelativeTorque(Vector3 torque, ForceMode mode = ForceMode.Force) =>
        AddTorque(Rotation * torque, mode);

    /// <summary>
    /// Pushes the body's nearest point away from a place, with a force that fades to nothing at the radius (never, for a
    /// radius of 0). The upwards modifier lowers the place that the push seems to come from.
    /// </summary>
    public void AddExplosionForce(
        float force,
        Vector3 position,
        float radius,
        float upwardsModifier = 0,
        ForceMode mode = ForceMode.Force
    )
    {
        var point = ClosestPointOnBounds(position);
        var strength = radius > 0 ? MathF.Max(0, 1 - Vector3.Distance(point, position) / radius) : 1;
        if (point.Approximately(position))
            point = WorldCenter;
        PushAt((point - position + Vector3.Up * upwardsModifier).Normalized * force * strength, point, mode);
    }

    /// <summary>Moves the body in the next physics step. It touches what lies between, and if kinematic pushes it.</summary>
    public void MovePosition(Vector3 position) => TargetPosition = position;

    public void MoveRotation(Quaternion rotation) =>
        TargetRotation = rotation.IsFinite() ? rotation.Normalized : rotation;

    /// <summary>Sets the mass from the volume of the solid colliders, when there are any.</summary>
    public void SetDensity(float density) => Mass = Distribution.Size is > 0 and var size ? density * size : Mass;

    public void ResetCenterOfMass() => ChosenCenter = null;

    public void ResetInertiaTensor() => ChosenInertia = null;

    public Vector3 GetPointVelocity(Vector3 worldPoint) => VelocityAt(worldPoint);

    public Vector3 GetRelativePointVelocity(Vector3 relativePoint) => VelocityAt(Pose.Place(relativePoint));

    public Vector3 ClosestPointOnBounds(Vector3 position)
    {
        Bounds? whole = null;
        foreach (var collider in Colliders)
            whole = whole?.Including(collider.Bounds) ?? collider.Bounds;
        return whole?.ClosestPoint(position) ?? WorldCenter;
    }

    /// <summary>A ray cast that passes through the body's own colliders.</summary>
    public bool Raycast(Ray ray, out CastHit hit, float maxDistance, LayerMask layerMask)
    {
        var sieve = PhysicsScene.SieveOf(layerMask, default) with { Asker = Colliders is [var own, ..] ? own : null };
        return CastHit.Found(
            Space.Colliders.Cast(Volume.Point(ray.Origin), ray.Direction, maxDistance, sieve),
            out hit
        );
    }

    /// <summary>What the body's colliders would meet first if it moved along a direction.</summary>
    public bool SweepTest(
        Vector3 direction,
        out CastHit hit,
        float maxDistance = float.PositiveInfinity,
        TriggerInteraction triggers = default
    ) => CastHit.Found(Sweep(direction, maxDistance, triggers, null), out hit);

    /// <inheritdoc cref="PhysicsScene.CastAll"/>
    public CastHit[] SweepTestAll(
        Vector3 direction,
        float maxDistance = float.PositiveInfinity,
        TriggerInteraction triggers = default
    )
    {
        using var hits = new Snapshot<Hit>();
        Sweep(direction, maxDistance, triggers, hits.Items);
        return [.. hits.Items.Select(CastHit.From)];
    }

    private Hit? Sweep(Vector3 direction, float maxDistance, TriggerInteraction triggers, List<Hit>? all) =>
        Space.Colliders.Sweep(this, direction, maxDistance, PhysicsScene.SieveOf(null, triggers).Triggers, all);
}
