namespace Kiroa.Engine.Animation;

/// <summary>Turns chest, head and eyes towards a point. Every inverse-kinematics pass starts with a weight of 0.</summary>
public sealed class Gaze
{
    private readonly AnimatedBody body;
    private readonly Dictionary<BodyBone, Vector3> fronts = [];

    internal Gaze(AnimatedBody body) => this.body = body;

    public Vector3 Position { get; set; }

    /// <summary>Scales the shares of body, head and eyes.</summary>
    public float Weight { get; set; }

    public float BodyWeight { get; set; }
    public float HeadWeight { get; set; } = 1;
    public float EyesWeight { get; set; }

    /// <summary>At 0 the gaze can turn right round, at 0.5 to either side, and at 1 not at all.</summary>
    public float ClampWeight { get; set; } = 0.5f;

    internal void Measure()
    {
        foreach (var bone in (BodyBone[])[BodyBone.Head, BodyBone.EyeLeft, BodyBone.EyeRight])
            fronts[bone] = Quaternion.Conjugate(body.RelativeRotationOf(bone)) * Vector3.Forward;
    }

    internal void Solve()
    {
        if (!(Weight > 0) || !Position.IsFinite() || body[BodyBone.Head] is not { } head)
            return;
        var ahead = head.Rotation * fronts[BodyBone.Head];
        Turn(body[BodyBone.Chest] ?? body[BodyBone.Spine], BodyBone.Head, BodyWeight, ahead);
        Turn(head, BodyBone.Head, HeadWeight, ahead);
        Turn(body[BodyBone.EyeLeft], BodyBone.EyeLeft, EyesWeight, ahead);
        Turn(body[BodyBone.EyeRight], BodyBone.EyeRight, EyesWeight, ahead);
    }

    /// <summary>Turns a bone by a share of what the looking bone, itself or one below it, still lacks.</summary>
    private void Turn(Transform? bone, BodyBone looking, float share, Vector3 ahead)
    {
        if (bone is null || !(share > 0))
            return;
        var looker = body[looking]!;
        var limit = 180 * (1 - Scalar.Clamp01(ClampWeight));
        var wanted =
            Quaternion.RotateTowards(Quaternion.Identity, Quaternion.FromTo(ahead, Position - looker.Position), limit)
            * ahead;
        var turn = Quaternion.FromTo(looker.Rotation * fronts[looking], wanted);
        body.Hold(bone).Rotate(Quaternion.SlerpClamped(Quaternion.Identity, turn, share * Weight), Space.World);
    }
}
