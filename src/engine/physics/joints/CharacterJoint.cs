namespace Kiroa.Engine.Physics;

/// <summary>
/// Hangs the body on its object from another, as a limb: it twists about its axis and swings away from it, within limits
/// that count from the pose in which it was enabled or connected. The two bodies pass through each other.
/// </summary>
public sealed class CharacterJoint : Component
{
    private static readonly PerWorld<List<CharacterJoint>> all = new(() => []);

    /// <summary>Without one, the joint hangs from the world.</summary>
    [Authored]
    public PhysicsBody? ConnectedBody
    {
        get;
        set
        {
            field = value;
            if (IsActiveAndEnabled)
                TakeRestPose();
        }
    }

    /// <summary>In the object's own space, as are the axes.</summary>
    [Authored]
    public Vector3 Anchor { get; set; }

    [Authored]
    public Vector3 Axis { get; set; } = Vector3.Right;

    [Authored]
    public Vector3 SwingAxis { get; set; } = Vector3.Up;

    [Authored]
    public SoftJointLimit LowTwistLimit { get; set; } = new(-20);

    [Authored]
    public SoftJointLimit HighTwistLimit { get; set; } = new(70);

    /// <summary>How far it turns either way about the swing axis.</summary>
    [Authored]
    public SoftJointLimit Swing1Limit { get; set; } = new(40);

    /// <summary>How far it turns either way about the third axis.</summary>
    [Authored]
    public SoftJointLimit Swing2Limit { get; set; } = new(40);

    /// <summary>A joint that has to bear more destroys itself.</summary>
    [Authored]
    public float BreakForce { get; set; } = float.PositiveInfinity;

    [Authored]
    public float BreakTorque { get; set; } = float.PositiveInfinity;

    internal static List<CharacterJoint> All => all.Value;

    internal PhysicsBody? Body => field = field.OrNull() ?? GetComponent<PhysicsBody>();

    /// <summary>Where the object is at rest, as the connected body sees it.</summary>
    internal Pose Rest { get; private set; }

    internal static bool Joins(BodyBase? one, BodyBase? other)
    {
        if (one is not null && other is not null)
            foreach (var joint in All)
                if (
                    (joint.Body, joint.ConnectedBody) == (one, other)
                    || (joint.ConnectedBody, joint.Body) == (one, other)
                )
                    return true;
        return false;
    }

    protected override void OnEnable()
    {
        TakeRestPose();
        All.Add(this);
    }

    protected override void OnDisable()
    {
        All.Remove(this);
        Body?.WakeUp();
    }

    private void TakeRestPose() =>
        Rest = ConnectedBody.OrNull()?.Transform is { } other
            ? new(
                other.InverseTransformDirection(Transform.Position - other.Position),
                Quaternion.Conjugate(other.Rotation) * Transform.Rotation
            )
            : new(Transform.Position, Transform.Rotation);
}

/// <summary>An angle in degrees at which a joint stops.</summary>
/// <param name="Bounciness">From 0 to 1: how hard a limb that has overshot is thrown back.</param>
/// <param name="ContactDistance">Only kept: it tells a solver how early to prepare a limit, and ours checks each limit in every step.</param>
public record struct SoftJointLimit(
    [property: Authored] float Limit,
    [property: Authored] float Bounciness = 0,
    [property: Authored] float ContactDistance = 0
);
