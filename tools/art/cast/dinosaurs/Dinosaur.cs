namespace Wendrel.Art.Cast;

/// <summary>A kind of dinosaur brings its joints, eyes, gait and body; the rig and the clips follow from them.</summary>
public abstract class Dinosaur(string name) : Figure($"dinosaurs/{name}")
{
    protected abstract Skeleton Bones { get; }
    protected abstract Eyes Eyes { get; }
    protected abstract Gait Gait { get; }

    private DinosaurActing Acting => new(Bones, Eyes, Gait);

    protected abstract Shape Sculpt(Detail detail);

    protected override Model Sculpt()
    {
        var model = Bones.ToModel();
        Eyes.AddJoints(model);
        return Acting.AddClips(model.Skin(Sculpt(Detail.Near).Sunlit(0.25f), Sculpt(Detail.Far).Sunlit(0.25f)));
    }

    protected override void PoseForPortrait(Pose pose) => Acting.Smile(pose);
}
