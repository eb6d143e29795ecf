namespace Wendrel.Art.Cast;

/// <summary>A kind of dinosaur brings its joints, eyes, gait and body; the rig and the clips follow from them.</summary>
public abstract class Dinosaur(string name) : Figure($"dinosaurs/{name}")
{
    protected abstract Skeleton Bones { get; }
    protected abstract Eyes Eyes { get; }
    protected abstract Gait Gait { get; }

    /// <summary>The right corner of the mouth.</summary>
    protected abstract Vector3 Dimple { get; }

    private DinosaurActing Acting => new(Bones, Eyes, Gait);

    public override Model Sculpt() => Acting.AddClips(Rig().Skin(Whole(Detail.Near), Whole(Detail.Far)));

    protected abstract Shape Body(Detail detail);

    protected override Pose SitForPortrait() => Acting.Smile(new(Rig().Skin(Whole(Detail.Portrait))));

    private Shape Whole(Detail detail) => Smiling(Body(detail)) + Eyes.Sculpt(detail);

    private Model Rig() => Eyes.AddJoints(Bones.ToModel());

    // Pushes both corners of the mouth up, as a thumb would in real clay.
    private Shape Smiling(Shape body) =>
        body.Select(v =>
        {
            var away = (v.Position with { X = MathF.Abs(v.X) } - Dimple) / Dimple.X;
            var alongLips = Ramp(away.Z, -1.2f, 0) * float.Lerp(1, 0.3f, Ramp(away.Z, 0, 1.1f));
            var lift = 0.42f * Ramp(MathF.Abs(away.X), 1.05f, 0) * Ramp(away.Y, 1.15f, 0) * alongLips;
            return v with { Position = v.Position + V(0, lift * Dimple.X * v.Binding.ShareOf("Head", "Jaw"), 0) };
        });
}
