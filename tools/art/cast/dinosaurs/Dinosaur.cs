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

    public override Model Sculpt() =>
        Acting.AddClips(Rig().Skin(Smiling(Body(Detail.Near)), Smiling(Body(Detail.Far))));

    protected abstract Shape Body(Detail detail);

    protected override Pose SitForPortrait() => Acting.Smile(new(Rig().Skin(Smiling(Body(Detail.Portrait)))));

    private Model Rig() => Eyes.AddJoints(Bones.ToModel());

    // Pushes both corners of the mouth up, as a thumb would in real clay.
    private Shape Smiling(Shape body) =>
        body.Select(v =>
        {
            var away = (v.Position with { X = MathF.Abs(v.X) } - Dimple) / (Dimple.X * V(1.15f, 1.15f, 1.3f));
            return v with { Position = v.Position + V(0, 0.42f * Dimple.X * Ramp(away.Length(), 1, 0), 0) };
        });
}
