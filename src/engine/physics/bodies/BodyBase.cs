using System.Runtime.InteropServices;

namespace Kiroa.Engine.Physics;

/// <summary>
/// What 3D and 2D bodies share: mass, velocity and sleep, and the colliders at and below their object. A value that is
/// not a finite number is ignored.
/// </summary>
public abstract class BodyBase : Component
{
    private readonly List<ColliderBase> colliders = [];
    private readonly Compound compound = new();
    private Pose pose;
    private Pose previous;
    private int? shownVersion;
    private bool wasPlaced;
    private Vector3 gainedVelocity;
    private Vector3 gainedSpin;

    private protected BodyBase() { }

    [Authored]
    public float Mass
    {
        get;
        set => field = float.IsFinite(value) ? MathF.Max(value, 1e-6f) : field;
    } = 1;

    /// <summary>About the share of its velocity that the body loses in a second.</summary>
    [Authored]
    public float Drag
    {
        get;
        set => field = NotNegative(value, field);
    }

    [Authored]
    public float AngularDrag
    {
        get;
        set => field = NotNegative(value, field);
    } = 0.05f;

    /// <summary>A kinematic body is moved only by code. It pushes other bodies, and nothing pushes it.</summary>
    [Authored]
    public bool IsKinematic
    {
        get;
        set
        {
            if (field && !value)
                WakeUp();
            field = value;
        }
    }

    [Authored]
    public bool UseGravity
    {
        get;
        set => field = Woken(value);
    } = true;

    /// <summary>When false, the body's colliders make no contacts and stop nothing.</summary>
    [Authored]
    public bool DetectCollisions
    {
        get;
        set
        {
            field = Woken(value);
            compound.Invalidate();
        }
    } = true;

    [Authored]
    public BodyInterpolation Interpolation { get; set; }

    /// <summary>A body falls asleep when it has lain still for a while, and is not simulated until it is disturbed.</summary>
    public bool IsSleeping { get; private set; }

    internal abstract PhysicsSpace Space { get; }
    internal abstract BodyConstraints Frozen { get; }
    internal abstract bool IsContinuous { get; }

    /// <summary>Whether code has woken, pushed or moved the body since the last step.</summary>
    internal bool WasDisturbed { get; private set; }

    internal Vector3 FreeToMove => Free(BodyConstraints.FreezePositionX);
    internal Vector3 FreeToTurn => Free(BodyConstraints.FreezeRotationX);

    internal ReadOnlySpan<ColliderBase> Colliders => CollectionsMarshal.AsSpan(colliders);

    /// <summary>Where the simulation has the body, which is where its transform is unless it is being smoothed.</summary>
    internal Pose Pose => shownVersion == Transform.Version ? pose : Space.PoseOf(Transform);

    internal Compound Compound
    {
        get
        {
            compound.Refresh(Colliders, Space.PoseOf(Transform));
            return compound;
        }
    }

    internal MassDistribution Distribution
    {
        get
        {
            var even = MassDistribution.Of(Compound, Mass, ChosenCenter);
            return ChosenInertia is var (moments, axes)
                ? even with
                {
                    Inertia = MassDistribution.Tensor(moments, axes),
                }
                : even;
        }
    }

    private protected Vector3? ChosenCenter
    {
        get;
        set => field = value?.IsFinite() == false ? field : value;
    }

    private protected (Vector3 Moments, Quaternion Axes)? ChosenInertia
    {
        get;
        set => field = value is var (moments, axes) && !(moments.IsFinite() && axes.IsFinite()) ? field : value;
    }

    private protected Vector3? TargetPosition
    {
        get;
        set => field = value?.IsFinite() == false ? field : value;
    }
    private protected Quaternion? TargetRotation
    {
        get;
        set => field = value?.IsFinite() == false ? field : value;
    }

    private protected Vector3 LinearVelocity
    {
        get;
        set => field = Accepted(value, FreeToMove, field);
    }

    /// <summary>The angular velocity, in radians a second.</summary>
    private protected Vector3 Spin
    {
        get;
        set => field = Accepted(value, FreeToTurn, field);
    }

    private protected Vector3 WorldCenter => Pose.Place(Distribution.Center);

    private protected virtual float FastestSpin => float.PositiveInfinity;
    private protected virtual float FastestSeparation => float.PositiveInfinity;

    public void Sleep()
    {
        if (!IsKinematic)
            (LinearVelocity, Spin, gainedVelocity, gainedSpin) = (default, default, default, default);
        (IsSleeping, WasDisturbed) = (true, false);
    }

    public void WakeUp() => (IsSleeping, WasDisturbed) = (false, true);

    internal void Attach(ColliderBase collider) => colliders.Add(collider);

    internal void Detach(ColliderBase collider) => colliders.Remove(collider);

    internal Vector3 VelocityAt(Vector3 point) => LinearVelocity + Vector3.Cross(Spin, point - WorldCenter);

    internal void BeginStep()
    {
        var (last, placed) = (pose, Pose);
        wasPlaced = TargetPosition is not null || TargetRotation is not null;
        pose = new(TargetPosition ?? placed.Position, TargetRotation ?? placed.Rotation);
        (TargetPosition, TargetRotation) = (null, null);
        if (pose != last)
            WakeUp();
        var glides = IsKinematic && (pose.Position - last.Position).Length() <= PhysicsSettings.Current.LongestStride;
        previous = glides && last.IsFinite() ? last : pose;
        shownVersion = Transform.Version;
    }

    /// <summary>The motion to start the step with: after gravity, forces and drag, or to where code has moved it.</summary>
    internal Motion StartOfStep()
    {
        const float step = Time.PhysicsStep;
        var center = Distribution.Center;
        var start = previous with { Position = previous.Place(center) };
        if (IsKinematic)
            return new(start, (pose.Place(center) - start.Position) / step, previous.TurnTo(pose) / step);
        if (IsSleeping)
            return new(start, default, default);

        var velocity = LinearVelocity + gainedVelocity + (UseGravity ? Space.Gravity * step : default);
        var spin = Vector3.ClampLength((Spin + gainedSpin) / (1 + AngularDrag * step), FastestSpin);
        return new(start, velocity / (1 + Drag * step) * FreeToMove, spin * FreeToTurn);
    }

    /// <summary>Takes the outcome of the solver's step.</summary>
    internal void Settle(Motion end, bool isAsleep)
    {
        if (isAsleep || !end.IsFinite())
        {
            Sleep();
            return;
        }

        // Whatever the velocity does not account for is the solver pushing the body out of something.
        var center = Distribution.Center;
        var separation = end.Pose.Position - previous.Place(center) - end.Velocity * Time.PhysicsStep;
        var excess = separation - Vector3.ClampLength(separation, FastestSeparation * Time.PhysicsStep);
        pose = end.Pose with { Position = end.Pose.Place(-center) - excess };

        // A hard push leaves some speed behind, which would carry the body out faster than it may go.
        var isHeldBack = !excess.Equals(Vector3.Zero);
        LinearVelocity = isHeldBack ? Vector3.ClampLength(end.Velocity, LinearVelocity.Length()) : end.Velocity;
        Spin = isHeldBack ? Vector3.ClampLength(end.Spin, Spin.Length()) : end.Spin;
        IsSleeping = false;
    }

    internal void EndStep()
    {
        (gainedVelocity, gainedSpin, WasDisturbed) = (default, default, false);
        if (wasPlaced || !IsKinematic || shownVersion == Transform.Version)
            Show(pose);
    }

    internal void Smooth(float shareOfNextStep)
    {
        if (Interpolation != BodyInterpolation.None && (wasPlaced || !IsKinematic) && shownVersion == Transform.Version)
            Show(previous.Towards(pose, shareOfNextStep + (Interpolation == BodyInterpolation.Extrapolate ? 1 : 0)));
    }

    protected override void OnEnable()
    {
        previous = pose = Space.PoseOf(Transform);
        shownVersion = null;
        WakeUp();
        Space.Add(this);
        GatherColliders();
    }

    protected override void OnDisable()
    {
        Space.Remove(this);
        GatherColliders();
    }

    protected override void OnParentChanged()
    {
        if (!IsActiveAndEnabled)
            return;
        Space.Remove(this);
        Space.Add(this);
    }

    private protected static float NotNegative(float value, float otherwise) =>
        float.IsFinite(value) ? MathF.Max(value, 0) : otherwise;

    /// <summary>Passes on the new value of a setting that a sleeping body has to notice.</summary>
    private protected T Woken<T>(T value)
    {
        WakeUp();
        return value;
    }

    /// <summary>Puts the body somewhere at once. It touches nothing on the way there.</summary>
    private protected void Teleport(Pose target)
    {
        if (!target.IsFinite())
            return;
        Show(previous = pose = target);
        WakeUp();
        foreach (var collider in colliders)
            collider.Trail.Break();
    }

    private protected void Push(Vector3 force, Vector3 torque, ForceMode mode)
    {
        if (IsKinematic || !(force + torque).IsFinite() || force.Equals(default) && torque.Equals(default))
            return;
        if (mode is ForceMode.Force or ForceMode.Impulse)
        {
            var rotation = Pose.Rotation;
            force /= Mass;
            torque = rotation * Distribution.InverseInertia.TransformVector(Quaternion.Conjugate(rotation) * torque);
        }

        WakeUp();
        if (mode is ForceMode.Impulse or ForceMode.VelocityChange)
            (LinearVelocity, Spin) = (LinearVelocity + force, Spin + torque);
        else
            (gainedVelocity, gainedSpin) = (
                gainedVelocity + force * Time.PhysicsStep,
                gainedSpin + torque * Time.PhysicsStep
            );
    }

    private protected void PushAt(Vector3 force, Vector3 point, ForceMode mode)
    {
        // A lever arm turns the body through its inertia, whatever the mode, so bring the mass back in.
        if (mode is ForceMode.VelocityChange or ForceMode.Acceleration)
            (force, mode) = (force * Mass, mode == ForceMode.Acceleration ? ForceMode.Force : ForceMode.Impulse);
        Push(force, Vector3.Cross(point - WorldCenter, force), mode);
    }

    /// <summary>1 for each free axis and 0 for each frozen one, of the three whose flags begin at <paramref name="x"/>.</summary>
    private Vector3 Free(BodyConstraints x)
    {
        var free = ~((int)Frozen / (int)x);
        return new(free & 1, free >> 1 & 1, free >> 2 & 1);
    }

    private Vector3 Accepted(Vector3 velocity, Vector3 free, Vector3 otherwise)
    {
        if (!velocity.IsFinite())
            return otherwise;
        if (!velocity.Equals(Vector3.Zero))
            WakeUp();
        return velocity * free;
    }

    private void Show(Pose shown)
    {
        if (shown != Space.PoseOf(Transform))
            Space.Place(Transform, shown);
        shownVersion = Transform.Version;
    }

    private void GatherColliders()
    {
        using var below = new Snapshot<ColliderBase>();
        foreach (var collider in SceneObject.GetComponentsInChildren(below.Items, includeInactive: true))
            if (collider.IsActiveAndEnabled)
                collider.FindBody();
    }
}
