namespace Kiroa.Engine.Animation;

/// <summary>
/// Foresees where a part of the body will be later in the first layer's state, and shifts the object bit by bit so that
/// the part arrives at a target instead: a hand on a ledge, a foot on a stone.
/// </summary>
public sealed class TargetMatcher
{
    private readonly Animator animator;
    private (BodyPart Part, float Time) watched;
    private Match? match;

    internal TargetMatcher(Animator animator) => this.animator = animator;

    public bool IsMatching => match is not null;

    /// <summary>Where the part chosen by <see cref="SetTarget"/> will be.</summary>
    public Vector3 TargetPosition => Foresee(watched.Part, NextTime(watched.Time)).Position;

    public Quaternion TargetRotation => Foresee(watched.Part, NextTime(watched.Time)).Rotation;

    private LiveLayer? Layer => animator.Layers is [var first, ..] ? first : null;

    public void SetTarget(BodyPart part, float normalizedTime) => watched = (part, normalizedTime);

    /// <summary>Replaces any running match. It ends with its target time or with the state.</summary>
    public void MatchTarget(
        BodyPart part,
        Vector3 position,
        Quaternion rotation,
        Vector3 positionWeight,
        float rotationWeight,
        float startTime,
        float targetTime
    )
    {
        var end = NextTime(targetTime);
        if (Layer is not { Current: { } take } layer || !(end > take.Cycles))
            return;
        // Asked again for the same target, the weights must not count a second time.
        var (natural, turn) =
            match is { } running && running.Part == part && running.End == end && running.Entry == layer.Entries
                ? running.Natural
                : Foresee(part, end);
        match = new(
            part,
            (natural, turn),
            natural + (position - natural) * positionWeight,
            Quaternion.SlerpClamped(turn, rotation, rotationWeight),
            end - targetTime + startTime,
            end,
            layer.Entries
        );
    }

    /// <param name="complete">Whether the next step makes the whole of the remaining shift at once.</param>
    public void Interrupt(bool complete) =>
        match = complete && match is { } running ? running with { IsHurried = true } : null;

    internal void Correct()
    {
        if (match is not { } running)
            return;
        if (Layer is not { Current: { } take } layer || layer.Entries != running.Entry)
        {
            match = null;
            return;
        }

        var from = Math.Max(take.Before, running.Start);
        var share =
            running.IsHurried || take.Cycles >= running.End ? 1
            : take.Cycles > from ? (float)((take.Cycles - from) / (running.End - from))
            : 0;
        var (place, until) = (animator.Transform, Math.Max(running.End, take.Cycles));
        var turn = running.Rotation * Quaternion.Conjugate(Foresee(running.Part, until).Rotation);
        place.Rotate(Quaternion.SlerpClamped(Quaternion.Identity, turn, share), Space.World);
        place.Position += (running.Position - Foresee(running.Part, until).Position) * share;
        if (share == 1)
            match = null;
    }

    /// <summary>The cycles at which a time of the state comes next.</summary>
    private double NextTime(float time) =>
        Layer?.Current is { State.Loops: true } take ? time + Math.Max(Math.Ceiling(take.Cycles - time), 0) : time;

    private (Vector3 Position, Quaternion Rotation) Foresee(BodyPart part, double cycles)
    {
        var top = animator.Transform;
        if (Layer is not { Current: { } take } layer)
            return (top.Position, top.Rotation);

        // The pose is mixed but never applied, so the object stays as it is.
        var rig = animator.Rig;
        rig.Clear();
        take.State.Blend(layer.PhaseOf(take.State, cycles), 1, additive: false);
        rig.EndLayer();
        var (position, rotation) = (Vector3.Zero, Quaternion.Identity);
        for (var bone = BoneOf(part); bone is not null && bone != top; bone = bone.Parent)
        {
            var turn = Posed(bone, AnimatedProperty.Rotation).AsQuaternion();
            position =
                Posed(bone, AnimatedProperty.Position).AsVector3()
                + turn * (position * Posed(bone, AnimatedProperty.Scale).AsVector3());
            rotation = turn * rotation;
        }
        var travel = layer.TravelOf(take.State, take.Cycles, cycles);
        return (top.TransformPoint(travel.Offset + travel.Turn * position), top.Rotation * travel.Turn * rotation);
    }

    private Vector4 Posed(Transform bone, AnimatedProperty property) =>
        animator.Rig.Find(bone, property)?.Value ?? property.Get(bone);

    private Transform? BoneOf(BodyPart part) =>
        part switch
        {
            BodyPart.Body => animator.Body[BodyBone.Hips],
            >= BodyPart.LeftFoot and <= BodyPart.RightHand => animator.Body[(IKGoal)(part - BodyPart.LeftFoot)].End,
            _ => null,
        };

    private readonly record struct Match(
        BodyPart Part,
        (Vector3, Quaternion) Natural,
        Vector3 Position,
        Quaternion Rotation,
        double Start,
        double End,
        int Entry,
        bool IsHurried = false
    );
}
