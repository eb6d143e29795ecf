/*
 * Narrows the spatial BodyBase to a plane: vectors gain a z of 0 on the way in and lose z on the
 * way out, and angles change between degrees and turns about z. Forces, velocities and targets go
 * to the base class, which is told through Frozen to hold depth and tilt. Questions of touch and
 * distance go to the body's colliders in turn, casts and overlaps to the 2D space.
 */
namespace Kiroa.Engine.Physics;

/// <summary>The 2D counterpart of <see cref="PhysicsBody"/>: it moves in x and y, and turns in degrees, anticlockwise.</summary>
public sealed class PhysicsBody2D : BodyBase
{
    [Authored]
    public BodyConstraints2D Constraints
    {
        get;
        set => field = Woken(value);
    }

    [Authored]
    public Sweeping2D CollisionDetectionMode { get; set; }

    public bool FreezeRotation
    {
        get => (Constraints & BodyConstraints2D.FreezeRotation) != 0;
        // Replaces the rotation bit and keeps both position bits: from FreezePositionX (1), true
        // gives 5 and false gives 1.
        set =>
            Constraints =
                Constraints & BodyConstraints2D.FreezePosition | (value ? BodyConstraints2D.FreezeRotation : 0);
    }

    public bool IsAwake => !IsSleeping;

    public Vector2 Position
    {
        get => Pose.Position.XY;
        set => Teleport(Pose with { Position = value.WithZ(0) });
    }

    public float Rotation
    {
        get => PlanarSpace.AngleOf(Pose.Rotation);
        set => Teleport(Pose with { Rotation = PlanarSpace.Turn(value) });
    }

    public Vector2 Velocity
    {
        get => LinearVelocity.XY;
        set => LinearVelocity = value.WithZ(0);
    }

    /// <summary>In degrees a second.</summary>
    public float AngularVelocity
    {
        get => Spin.Z * Scalar.RadiansToDegrees;
        set => Spin = Vector3.UnitZ * value * Scalar.DegreesToRadians;
    }

    public Vector2 CenterOfMass
    {
        get => Distribution.Center.XY;
        set => ChosenCenter = value.WithZ(0);
    }

    public Vector2 WorldCenterOfMass => WorldCenter.XY;

    public float Inertia
    {
        get => Distribution.Inertia.M33;
        set => ChosenInertia = (new(value), Quaternion.Identity);
    }

    internal override PhysicsSpace Space => PhysicsScene2D.Space;
    internal override bool IsContinuous => CollisionDetectionMode == Sweeping2D.Continuous;

    /// <summary>
    /// The shift moves X from 1 to 2 and Y from 2 to 4, where BodyConstraints is taken to have
    /// them, so the two enums must stay in step. The XOR takes z out of the frozen rotations, which
    /// leaves the body free to turn in the plane unless FreezeRotation is set.
    /// </summary>
    internal override BodyConstraints Frozen =>
        (BodyConstraints)((int)(Constraints & BodyConstraints2D.FreezePosition) << 1)
        | BodyConstraints.FreezePositionZ
        | (
            FreezeRotation
                ? BodyConstraints.FreezeRotation
                : BodyConstraints.FreezeRotation ^ BodyConstraints.FreezeRotationZ
        );

    /// <summary>
    /// The cast relies on ForceMode giving Force and Impulse the same numbers, 0 and 1.
    /// </summary>
    public void AddForce(Vector2 force, ForceMode2D mode = ForceMode2D.Force) =>
        Push(force.WithZ(0), default, (ForceMode)mode);

    public void AddRelativeForce(Vector2 force, ForceMode2D mode = ForceMode2D.Force) =>
        AddForce((Pose.Rotation * force.WithZ(0)).XY, mode);

    public void AddForceAtPosition(Vector2 force, Vector2 position, ForceMode2D mode = ForceMode2D.Force) =>
        PushAt(force.WithZ(0), position.WithZ(0), (ForceMode)mode);

    public void AddTorque(float torque, ForceMode2D mode = ForceMode2D.Force) =>
        Push(default, Vector3.UnitZ * torque, (ForceMode)mode);

    public void MovePosition(Vector2 position) => TargetPosition = position.WithZ(0);

    public void MoveRotation(float angle) => TargetRotation = PlanarSpace.Turn(angle);

    /// <summary>A point of the world in the body's own frame.</summary>
    public Vector2 GetPoint(Vector2 worldPoint) => Pose.ToLocal(worldPoint.WithZ(0)).XY;

    /// <summary>
    /// A direction has no place, so the body's position is left out: with the body turned by 90
    /// degrees, world (0, 1) gives (1, 0).
    /// </summary>
    public Vector2 GetVector(Vector2 worldVector) => (Quaternion.Conjugate(Pose.Rotation) * worldVector.WithZ(0)).XY;

    public Vector2 GetPointVelocity(Vector2 worldPoint) => VelocityAt(worldPoint.WithZ(0)).XY;

    public Vector2 GetRelativePointVelocity(Vector2 relativePoint) => VelocityAt(Pose.Place(relativePoint.WithZ(0))).XY;

    /// <summary>Fills the array with what the body's colliders would meet, nearest first, and tells how many it holds.</summary>
    public int Cast(Vector2 direction, CastHit2D[] results, float maxDistance = float.PositiveInfinity)
    {
        using var hits = new Snapshot<Hit>();
        Space.Colliders.Sweep(
            this,
            direction.WithZ(0),
            maxDistance,
            PhysicsSettings.Current.QueriesFindTriggers,
            hits.Items
        );
        var count = Math.Min(hits.Items.Count, results.Length);
        // Entries past the returned count keep their old contents. Position serves as the origin,
        // so a hit's centroid is where the body itself would stand: from (1, 0) along (2, 0), a
        // hit at distance 3 gives (4, 0).
        for (var i = 0; i < count; i++)
            results[i] = CastHit2D.From(hits.Items[i], Position, direction, maxDistance);
        return count;
    }

    /// <summary>From the nearest of the body's colliders; not valid when there is none on either side.</summary>
    public ColliderDistance2D Distance(Collider2D? other)
    {
        // The default is not valid, so the first valid find replaces it whatever its distance;
        // after that a find must be strictly nearer. An overlap of -0.2 beats a gap of 0.5.
        ColliderDistance2D nearest = default;
        foreach (Collider2D own in Colliders)
            if (
                own.Distance(other) is { IsValid: true } found
                && (!nearest.IsValid || found.Distance < nearest.Distance)
            )
                nearest = found;
        return nearest;
    }

    /// <inheritdoc cref="Collider2D.Overlap"/>
    public int Overlap(QueryFilter2D filter, Collider2D[] results) =>
        PhysicsScene2D.Overlap(Colliders, filter, results);

    public bool OverlapPoint(Vector2 point) => AnyCollider(point, static (own, point) => own.OverlapPoint(point));

    public bool IsTouching(Collider2D? other) => AnyCollider(other, static (own, other) => own.IsTouching(other));

    public bool IsTouchingLayers(LayerMask layers) =>
        AnyCollider(layers, static (own, layers) => own.IsTouchingLayers(layers));

    /// <summary>
    /// Hands the argument to the test so that the callers' lambdas can be static and capture
    /// nothing. Stops at the first collider that passes; a body without colliders gives false.
    /// </summary>
    private bool AnyCollider<T>(T argument, Func<Collider2D, T, bool> test)
    {
        foreach (Collider2D own in Colliders)
            if (test(own, argument))
                return true;
        return false;
    }
}
