namespace Kiroa.Engine.Animation;

/// <summary>
/// A leg or an arm of two bones. Every inverse-kinematics pass starts with the goal where the clips have the hand or foot,
/// and with weights of 0; the hint stays as it was set.
/// </summary>
public sealed class Limb
{
    private readonly AnimatedBody body;
    private readonly IKGoal goal;
    private readonly Foothold foothold = new();
    private Quaternion endAtRest = Quaternion.Identity;
    private Vector3? position;
    private Quaternion? rotation;
    private Vector3? hint;
    private float restHeight;

    internal Limb(AnimatedBody body, IKGoal goal) => (this.body, this.goal) = (body, goal);

    /// <summary>The goal, in the world.</summary>
    public Vector3 Position
    {
        get => position ?? (End ?? body.Top).Position;
        set => position = value.IsFinite() ? value : position;
    }

    /// <summary>How the hand or foot should be turned in the world; at rest, as the object is.</summary>
    public Quaternion Rotation
    {
        get => rotation ?? End?.Rotation * Quaternion.Conjugate(endAtRest) ?? body.Top.Rotation;
        set => rotation = value.IsFinite() ? value : rotation;
    }

    /// <summary>What the knee or elbow should point at, in the world.</summary>
    public Vector3 HintPosition
    {
        get => hint ?? (Middle ?? body.Top).Position;
        set => hint = value.IsFinite() ? value : hint;
    }

    public float PositionWeight { get; set; }
    public float RotationWeight { get; set; }
    public float HintWeight { get; set; }

    /// <summary>How far the sole is below the ankle.</summary>
    public float BottomHeight => restHeight * body.Top.WorldScale.Y;

    internal bool IsStepping => foothold.IsStepping;

    internal bool IsWhole => Top is not null && Middle is not null && End is not null;

    internal float Length =>
        Vector3.Distance(Top!.Position, Middle!.Position) + Vector3.Distance(Middle.Position, End!.Position);

    /// <summary>How far the sole is off the ground.</summary>
    internal float Lift => End is null ? 0 : Vector3.Dot(End.Position - body.Top.Position, body.Top.Up) - BottomHeight;

    internal Transform? End => body[BodyBone.FootLeft + (int)goal];

    private Transform? Top => body[BodyBone.ThighLeft + (int)goal];
    private Transform? Middle => body[BodyBone.ShinLeft + (int)goal];
    private bool IsLeg => goal <= IKGoal.RightFoot;

    internal void Measure()
    {
        endAtRest = body.RelativeRotationOf(BodyBone.FootLeft + (int)goal);
        restHeight = End is null ? 0 : body.Top.InverseTransformPoint(End.Position).Y;
    }

    internal void BeginPass() => (position, rotation, PositionWeight, RotationWeight) = (null, null, 0, 0);

    internal void Solve(bool stabilize, bool mayStep, float seconds)
    {
        if (!IsWhole)
            return;
        var end = End!;
        // Those who go on all fours stand on their hands too, and a flyer on nothing.
        var slip =
            stabilize && BottomHeight < Length / 2
                ? foothold.Hold(end.Position, body.Top.Up, Lift, Length, MathF.Abs(seconds), mayStep)
                : foothold.LetGo();
        var reaches = PositionWeight > 0 || HintWeight > 0 || !slip.Equals(default);
        if (!reaches && !(RotationWeight > 0))
            return;

        var turn =
            RotationWeight > 0
                ? Quaternion.SlerpClamped(end.Rotation, Rotation * endAtRest, RotationWeight)
                : end.Rotation;
        if (reaches)
            Reach(Vector3.LerpClamped(end.Position + slip, Position, PositionWeight > 0 ? PositionWeight : 0));
        body.Hold(end).Rotation = turn;
    }

    private void Reach(Vector3 target)
    {
        var (top, middle, end) = (body.Hold(Top!), body.Hold(Middle!), End!);
        var (upper, lower, way) = (
            middle.Position - top.Position,
            end.Position - middle.Position,
            target - top.Position
        );
        var (a, b, direction) = (upper.Length(), lower.Length(), way.Normalized);
        if (a < VectorMath.Tiny || b < VectorMath.Tiny || direction.Equals(default))
            return;

        // The joint stays on the side to which the clips bend it. A straight knee bends forward, a straight elbow back.
        var swung = Quaternion.FromTo(upper + lower, direction) * upper;
        var side = Vector3
            .ProjectOnPlane(swung + body.Top.Rotation * new Vector3(0, 0.1f, IsLeg ? 1 : -1) * (a * 1e-3f), direction)
            .Normalized;
        if (HintWeight > 0)
        {
            var angle = Vector3.SignedAngle(
                side,
                Vector3.ProjectOnPlane(HintPosition - top.Position, direction),
                direction
            );
            side = Quaternion.AngleAxis(angle * MathF.Min(HintWeight, 1), direction) * side;
        }

        var distance = Scalar.Clamp(way.Length(), MathF.Abs(a - b) + VectorMath.Tiny, a + b);
        var along = (distance * distance + a * a - b * b) / (2 * distance);
        var joint = direction * along + side * MathF.Sqrt(MathF.Max(a * a - along * along, 0));
        top.Rotate(Quaternion.FromTo(upper, joint), Space.World);
        middle.Rotate(Quaternion.FromTo(end.Position - middle.Position, direction * distance - joint), Space.World);
    }
}
