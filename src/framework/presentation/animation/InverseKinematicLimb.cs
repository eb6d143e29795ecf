namespace Kiroa.Animation;

/// <summary>
/// Bends a limb of two bones towards a target, after the animation has posed it. The bones must run along their local
/// -x axes, and the forearm bends about its local z.
/// </summary>
public sealed class InverseKinematicLimb : CachedComponent
{
    [Authored]
    private Transform? upperArm;

    [Authored]
    private Transform? forearm;

    [Authored]
    private Transform? wrist;

    /// <summary>The elbow turns towards it; without one, upwards.</summary>
    [Authored]
    private Transform? elbowWeight;

    /// <summary>A point of the hand that should land on the target in place of the wrist.</summary>
    [Authored]
    private Transform? offset;

    private float foreArmLength;
    private float upperArmLength;

    [Authored]
    public Transform? Target { get; set; }

    protected override void OnCreate()
    {
        base.OnCreate();
        Measure();
    }

    protected override void OnFirstFrame() => Measure();

    protected override void OnLateFrame()
    {
        if (!wrist.Exists() || !forearm.Exists() || !upperArm.Exists() || !Target.Exists())
            return;
        var shoulder = upperArm.Position;
        var goal = Target.Position + (offset.Exists() ? wrist.Position - offset.Position : Vector3.Zero);
        if (AnglesFor(Vector3.Distance(shoulder, goal)) is not var (bend, lift))
            return;
        var aim = Quaternion.LookRotation(
            Target.Position - shoulder,
            elbowWeight.OrNull()?.Position - shoulder ?? Vector3.Up
        );
        forearm.LocalEulerAngles = forearm.LocalEulerAngles with { Z = bend };
        upperArm.Rotation = aim * Quaternion.Euler(0, -270, lift);
    }

    // Rounding can push the sine of a nearly straight or folded limb beyond 1.
    private static float Arcsine(float sine) => MathF.Asin(Scalar.Clamp(sine, -1, 1)) * Scalar.RadiansToDegrees;

    /// <summary>The angles of elbow and shoulder by the law of cosines; none for a triangle that has lost a side.</summary>
    private (float Bend, float Lift)? AnglesFor(float distance)
    {
        var (upper, fore) = (upperArmLength, foreArmLength);
        if (upper * fore == 0)
            return null;
        if (distance < MathF.Abs(upper - fore))
            return (180, 0);
        if (distance > upper + fore)
            return (0, 0);
        if (distance * upper == 0)
            return null;
        return (
            Arcsine((upper * upper + fore * fore - distance * distance) / (2 * upper * fore)) + 90,
            Arcsine((distance * distance + upper * upper - fore * fore) / (2 * distance * upper)) - 90
        );
    }

    private void Measure()
    {
        if (!wrist.Exists() || !forearm.Exists() || !upperArm.Exists())
            return;
        upperArmLength = Vector3.Distance(upperArm.Position, forearm.Position);
        foreArmLength = Vector3.Distance(wrist.Position, forearm.Position);
    }
}
