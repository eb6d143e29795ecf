namespace Kiroa.Engine.Animation;

/// <summary>
/// An animator's skeleton as a body, by its avatar. What is set here is laid over the next pose of the clips, or over this
/// one from within the inverse-kinematics pass. Without an avatar it has no bones, and nothing happens.
/// </summary>
public sealed class AnimatedBody
{
    private static readonly int boneCount = Enum.GetValues<BodyBone>().Length;

    private readonly Animator animator;
    private readonly Transform?[] bones = new Transform?[boneCount];
    private readonly Quaternion?[] wantedRotations = new Quaternion?[boneCount];
    private readonly List<(Transform Bone, Vector3 Position, Quaternion Rotation)> held = [];
    private readonly Limb[] limbs;
    private Vector3? wantedPosition;
    private Quaternion? wantedRotation;
    private Quaternion hipsAtRest;

    internal AnimatedBody(Animator animator, Avatar? avatar)
    {
        this.animator = animator;
        limbs = [.. Enum.GetValues<IKGoal>().Select(goal => new Limb(this, goal))];
        Gaze = new(this);
        Avatar = avatar;
    }

    public Avatar? Avatar
    {
        get;
        set
        {
            Release();
            field = value;
            for (var bone = 0; bone < bones.Length; bone++)
                bones[bone] = value?.Locate(Top, (BodyBone)bone);
            if (value is null)
                return;
            hipsAtRest = RelativeRotationOf(BodyBone.Hips);
            Array.ForEach(limbs, limb => limb.Measure());
            Gaze.Measure();
        }
    }

    public Gaze Gaze { get; }

    /// <summary>Whether hips, head and all four limbs are there.</summary>
    public bool IsHuman =>
        this[BodyBone.Hips] is not null
        && this[BodyBone.Head] is not null
        && Array.TrueForAll(limbs, static limb => limb.IsWhole);

    /// <summary>Whether the object has bones or parts below it.</summary>
    public bool HasTransformHierarchy => Top.ChildCount > 0;

    /// <summary>Whether there is a skeleton of bare bones, with no component that needs them to be objects.</summary>
    public bool IsOptimizable => this[BodyBone.Hips] is { } hips && IsBare(hips);

    /// <summary>The size against a body whose legs are one metre long; 1 without legs.</summary>
    public float HumanScale => limbs[0].IsWhole ? limbs[0].Length + limbs[0].BottomHeight : 1;

    /// <summary>The centre of mass, in the world: the hips.</summary>
    public Vector3 Position
    {
        get => wantedPosition ?? (this[BodyBone.Hips] ?? Top).Position;
        set => wantedPosition = this[BodyBone.Hips] is null ? null : value;
    }

    /// <summary>How the hips are turned in the world; at rest, as the object is.</summary>
    public Quaternion Rotation
    {
        get => wantedRotation ?? this[BodyBone.Hips]?.Rotation * Quaternion.Conjugate(hipsAtRest) ?? Top.Rotation;
        set => wantedRotation = this[BodyBone.Hips] is null ? null : value;
    }

    /// <summary>Whether the pivot is the centre of mass (0) or the feet (1).</summary>
    public float FeetPivotActive
    {
        get;
        set => field = Scalar.Clamp01(value);
    } = 1;

    /// <summary>Which foot bears the body: 0 the left, 1 the right, 0.5 both.</summary>
    public float PivotWeight => Scalar.Clamp01(0.5f + (limbs[0].Lift - limbs[1].Lift) / (0.1f * HumanScale));

    public Vector3 PivotPosition =>
        this[BodyBone.FootLeft] is { } left && this[BodyBone.FootRight] is { } right
            ? Vector3.LerpClamped(
                Position,
                Vector3.LerpClamped(left.Position, right.Position, PivotWeight),
                FeetPivotActive
            )
            : Position;

    internal Transform Top => animator.Transform;

    public Transform? this[BodyBone bone] => (uint)bone < bones.Length ? bones[(int)bone].OrNull() : null;

    public Limb this[IKGoal goal] => limbs[(int)goal];

    public Limb this[IKHint hint] => limbs[(int)hint];

    public void SetBoneLocalRotation(BodyBone bone, Quaternion rotation)
    {
        if (this[bone] is not null)
            wantedRotations[(int)bone] = rotation;
    }

    internal Quaternion RelativeRotationOf(BodyBone bone) =>
        Quaternion.Conjugate(Top.Rotation) * (this[bone] ?? Top).Rotation;

    /// <summary>Notes how a bone is before it is bent, because the clips may not key it and so would never put it back.</summary>
    internal Transform Hold(Transform bone)
    {
        held.Add((bone, bone.LocalPosition, bone.LocalRotation));
        return bone;
    }

    internal void Release()
    {
        for (var i = held.Count - 1; i >= 0; i--)
            held[i].Bone.SetLocalPlacement(held[i].Position, held[i].Rotation, held[i].Bone.LocalScale);
        held.Clear();
    }

    internal void BeginPass()
    {
        foreach (var limb in limbs)
            limb.BeginPass();
        Gaze.Weight = 0;
    }

    internal void Solve(float seconds)
    {
        if (Avatar is null)
            return;
        if ((wantedPosition is not null || wantedRotation is not null) && this[BodyBone.Hips] is { } hips)
            Hold(hips).SetPositionAndRotation(Position, Rotation * hipsAtRest);
        for (var i = 0; i < bones.Length; i++)
            if (wantedRotations[i] is { } rotation && bones[i] is { } bone)
                Hold(bone).LocalRotation = rotation;
        (wantedPosition, wantedRotation) = (null, null);
        Array.Clear(wantedRotations);

        Gaze.Solve();
        var isAtRest = animator.Velocity.Equals(default) && !animator.IsInTransition();
        foreach (var limb in limbs)
            limb.Solve(
                animator.StabilizeFeet,
                mayStep: isAtRest && !Array.Exists(limbs, static other => other.IsStepping),
                seconds
            );
    }

    private static bool IsBare(Transform bone)
    {
        foreach (var child in bone.Children)
            if (!IsBare(child))
                return false;
        return bone.SceneObject.Components.Count == 1;
    }
}
