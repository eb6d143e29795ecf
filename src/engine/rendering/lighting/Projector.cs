namespace Kiroa.Engine.Rendering;

/// <summary>
/// Casts a soft round shadow straight down from its object onto the meshes below. It turns with the object's heading,
/// grows with its scale, and fades as the object rises.
/// </summary>
public sealed class Projector : Component
{
    private readonly Mesh decal = new();
    private int drawnFor;

    /// <summary>The shadow's width and length.</summary>
    [Authored]
    public Vector2 Size { get; set; } = new(2);

    /// <summary>How far down it falls.</summary>
    [Authored]
    public float Reach { get; set; } = 5;

    /// <summary>How far above the object it begins, so that it also covers ground that rises beside it.</summary>
    [Authored]
    public float Above { get; set; } = 0.25f;

    [Authored]
    public Color Color { get; set; } = new(0.04f, 0.14f, 0.2f, 0.42f);

    [Authored]
    public LayerMask IgnoreLayers { get; set; }

    /// <summary>Takes the box that the shadow falls in, from -1 to 1 across and 0 to -1 downwards, to the world.</summary>
    private Matrix4x4 Volume
    {
        get
        {
            var heading = Transform.Forward with { Y = 0 };
            var half = Size / 2 * Vector2.Abs(Transform.WorldScale.XZ);
            return Matrix4x4.Placement(
                Transform.Position + Vector3.Up * Above,
                heading.LengthSquared() > 1e-4f ? Quaternion.LookRotation(heading) : Quaternion.Identity,
                new(half.X, Above + Reach, half.Y)
            );
        }
    }

    protected override void OnEnable() => Stage.Current.Projectors.Add(this);

    protected override void OnDisable() => Stage.Current.Projectors.Remove(this);

    /// <summary>Adds the shadow to a mesh, cutting it anew only when it or something under it has changed.</summary>
    internal void Cast(in View view, ReadOnlySpan<Receiver> receivers, Mesh shadows)
    {
        var volume = Volume;
        var box = new Bounds(new(0, -0.5f, 0), new(2, 1, 2)).Transformed(volume);
        if (!view.Sees(box))
            return;

        var (state, min, max) = (HashCode.Combine(volume, Color), box.Min, box.Max);
        using var below = new Snapshot<MeshRenderer>();
        foreach (ref readonly var receiver in receivers)
            if (
                Vector3.LessThanOrEqualAll(Vector3.MaxNative(min, receiver.Min), Vector3.MinNative(max, receiver.Max))
                && FallsOn(receiver.Renderer)
            )
            {
                state = HashCode.Combine(state, receiver.State);
                below.Items.Add(receiver.Renderer);
            }
        if (state != drawnFor)
        {
            drawnFor = state;
            decal.Clear();
            foreach (var renderer in below)
                Decals.Cut(renderer, volume, Color, decal);
        }
        shadows.Add(decal.Vertices, decal.Indices);
    }

    private bool FallsOn(Renderer renderer) =>
        !IgnoreLayers.Contains(renderer.SceneObject.Layer) && !renderer.Transform.IsWithin(Transform);

    /// <summary>A mesh in view that shadows can fall on. Its state differs whenever its shape or place does.</summary>
    internal readonly record struct Receiver(MeshRenderer Renderer, Vector3 Min, Vector3 Max)
    {
        public int State => HashCode.Combine(Renderer.Mesh!.SortKey, Renderer.Mesh.Version, Min, Max);
    }
}
