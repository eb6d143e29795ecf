using Wendrel.Art.Cast;
using static Wendrel.Art.Camp.Carpentry;
using static Wendrel.Art.Camp.Palette;

namespace Wendrel.Art.Toys;

/// <summary>A pedestal with one dinosaur who acts, among toys that move as wholes. Its clips are "rest" and "play".</summary>
public abstract class ToySet(string name, Dinosaur star, Colour paint, Colour ground)
{
    protected const float RestSeconds = 6;
    protected const float PlaySeconds = 4;

    /// <summary>The middle of the pedestal's top, from which everything on it is placed.</summary>
    private static readonly Vector3 top = V(0, 0.6f, 0);

    public string Name => $"toys/{name}-toys";

    protected abstract Shape Scenery { get; }

    protected abstract IEnumerable<(string Name, Shape Shape, Vector3 Home)> Toys { get; }

    public Model Sculpt()
    {
        var model = star.Sculpt().Part("Pedestal", Pedestal() + Scenery.At(top));
        foreach (var (toy, shape, home) in Toys)
            model.Part(toy, shape.At(top + home), top + home);
        return model.Loop("rest", RestSeconds, Rest).Once("play", PlaySeconds, Play);
    }

    protected abstract void Rest(Pose pose, float t);

    protected abstract void Play(Pose pose, float t);

    /// <summary>Poses the dinosaur as in one of its own clips, but at the given place whatever ground that clip covers.</summary>
    protected static void Act(Pose pose, string clip, float t, Vector3 place, float yaw, float size)
    {
        pose.Model.Clips.Single(each => each.Name == clip).Animate(pose, t);
        pose.Move("Root", top + place - pose["Root"].Shift).Turn("Root", yaw: yaw).Scale("Root", size);
    }

    /// <summary>How far a time has come between two others, from 0 to 1 at an even pace.</summary>
    protected static float During(float t, float from, float to) => Math.Clamp((t - from) / (to - from), 0, 1);

    /// <summary>The way of something thrown, from its start.</summary>
    protected static Vector3 Thrown(Vector3 to, float height, float t) => to * t + Up * height * 4 * t * (1 - t);

    protected static Shape Figurine(Figure figure, string clip, float t) => figure.Sculpt().PoseAt(clip, t).ToShape();

    private Shape Pedestal() =>
        Lathe([(2.5f, 0), (2.55f, 0.06f), (2.5f, 0.14f), (2.38f, 0.16f), (2.38f, 0.44f)], paint, 40)
        + Ring(Up * 0.52f, Up, 2.38f, 0.11f, Cream, 40)
        + Lathe([(2.36f, top.Y), (1.6f, top.Y), (0, top.Y)], ground, 40)
            .Painted(v => ground.Darker(0.25f * Ramp(v.Position.Length(), 2.4f, 0.6f)))
        + Star(0.13f, Yellow).At(0, 0.29f, 2.38f).Around(18);
}
