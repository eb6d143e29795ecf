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

    protected abstract Shape Sculpt(Detail detail);

    protected override Model Sculpt()
    {
        var model = Bones.ToModel();
        Eyes.AddJoints(model);
        return Acting.AddClips(model.Skin(Smiling(Sculpt(Detail.Near)), Smiling(Sculpt(Detail.Far))));
    }

    protected override void PoseForPortrait(Pose pose) => Acting.Smile(pose);

    // Pushes both corners of the mouth up, as a thumb would in real clay.
    private Shape Smiling(Shape body) =>
        body.Select(v =>
        {
            var away = (v.Position with { X = MathF.Abs(v.X) } - Dimple) / (Dimple.X * V(1.1f, 0.95f, 1.35f));
            return v with { Position = v.Position + V(0, 0.36f * Dimple.X * Ramp(away.Length(), 1, 0), 0) };
        });
}
