using Kiroa.Engine.Rendering;

namespace Kiroa.Engine.Particles;

/// <summary>How particles look: pictures that face the camera or lie flat, streaks, or small tumbling meshes.</summary>
public abstract class ParticleRenderer : Renderer
{
    private readonly Mesh quads = new();

    private protected ParticleRenderer() => CastsShadows = false;

    /// <summary>Whether particles move with the object after they have been emitted.</summary>
    [Authored]
    public bool IsLocal { get; set; }

    /// <summary>The picture of each particle. Without a material of its own it is drawn with the one named "particle".</summary>
    [Authored]
    public Texture? Texture { get; set; }

    /// <summary>Drawn in place of a picture. Without a material of its own it is drawn with the one named "clay".</summary>
    [Authored]
    public Mesh? Mesh { get; set; }

    [Authored]
    public ParticleFacing Facing { get; set; }

    /// <summary>How many seconds of its flight a particle that faces along its velocity is lengthened by.</summary>
    [Authored]
    public float Stretch { get; set; }

    /// <summary>Multiplies the size, from 0 at birth to 1 at death.</summary>
    [Authored]
    public Curve? SizeOverLife { get; set; }

    [Authored]
    public ColorRamp? ColorOverLife { get; set; }

    /// <summary>The particles as they are simulated, before the changes over their life.</summary>
    public abstract ReadOnlySpan<Particle> Particles { get; }

    public override Bounds Bounds
    {
        get
        {
            if (Particles.IsEmpty)
                return new(Transform.Position, Vector3.Zero);
            var (min, max) = (Particles[0].Position, Particles[0].Position);
            var growth = 1f;
            foreach (var key in SizeOverLife is null ? [] : SizeOverLife.Keys)
                growth = MathF.Max(growth, key.Value);
            growth *= MathF.Max(1, Mesh?.Bounds.Size.Length() ?? 1);
            foreach (ref readonly var particle in Particles)
            {
                var reach = new Vector3(particle.Size * growth) + Vector3.Abs(particle.Velocity) * Stretch;
                min = Vector3.MinNative(min, particle.Position - reach);
                max = Vector3.MaxNative(max, particle.Position + reach);
            }
            return Bounds.Between(min, max).Transformed(IsLocal ? Transform.LocalToWorld : Matrix4x4.Identity);
        }
    }

    internal override bool HasContent => !Particles.IsEmpty;

    private protected float Scale => MathF.Abs(Transform.WorldScale.X);

    private Material? DefaultMaterial => field = field.OrNull() ?? Material.Find(Mesh is null ? "particle" : "clay");

    protected override void OnDestroy() => quads.DestroyNow();

    internal override void Submit(DrawQueue queue)
    {
        if ((SharedMaterial.OrNull() ?? DefaultMaterial) is not { } material)
            return;
        if (Mesh is not null)
        {
            SubmitMeshes(queue, Mesh, material);
            return;
        }

        var camera = Matrix4x4.Transpose(queue.View.WorldToView);
        quads.Clear();
        foreach (ref readonly var particle in Particles)
            AddQuad(AsSeen(particle), camera);
        var item = new DrawItem(quads, quads.Parts[0], material, Instance.AsItIs) { Texture = Texture };
        queue.Add(item, Particles[^1].Position, SortingOrder);
    }

    private protected Particle AsSeen(Particle particle)
    {
        var life = particle.Age / particle.Lifetime;
        particle.Size *= SizeOverLife?.Evaluate(life) ?? 1;
        particle.Color *= (ColorOverLife?.Evaluate(life) ?? Color.White) * Tint;
        if (!IsLocal)
            return particle;
        particle.Position = Transform.TransformPoint(particle.Position);
        particle.Velocity = Transform.TransformVector(particle.Velocity);
        particle.Size *= Scale;
        return particle;
    }

    private void SubmitMeshes(DrawQueue queue, Mesh mesh, Material material)
    {
        foreach (ref readonly var simulated in Particles)
        {
            var particle = AsSeen(simulated);
            var turn = Quaternion.AngleAxis(particle.Rotation, particle.Axis);
            var placement = Affine.Of(Matrix4x4.Placement(particle.Position, turn, new(particle.Size)));
            foreach (var part in mesh.Parts)
                queue.Add(new(mesh, part, material, new(placement, particle.Color)), particle.Position, SortingOrder);
        }
    }

    private void AddQuad(in Particle particle, in Matrix4x4 camera)
    {
        var (right, up) =
            Facing == ParticleFacing.Up
                ? (Vector3.Right, Vector3.Forward)
                : (camera.X.AsVector3(), camera.Y.AsVector3());
        var (sin, cos) = MathF.SinCos(particle.Rotation * Scalar.DegreesToRadians);
        var length = particle.Size;
        var flight = new Vector2(Vector3.Dot(particle.Velocity, right), Vector3.Dot(particle.Velocity, up));
        if (Facing == ParticleFacing.Velocity && flight.Length() is > 1e-4f and var speed)
            (sin, cos, length) = (flight.X / speed, flight.Y / speed, length + speed * Stretch);

        var (across, along) = ((right * cos - up * sin) * (particle.Size / 2), (right * sin + up * cos) * (length / 2));
        // Brought forward, so that the ground does not cut a puff of dust off along a straight line.
        var center =
            particle.Position
            - (Facing == ParticleFacing.Camera ? camera.Z.AsVector3() * (particle.Size / 2) : default);
        Color32 color = particle.Color;
        quads.AddQuads([
            new(center - across - along, color, new(0, 0)),
            new(center - across + along, color, new(0, 1)),
            new(center + across + along, color, new(1, 1)),
            new(center + across - along, color, new(1, 0)),
        ]);
    }
}

/// <summary>Which way a flat particle looks.</summary>
public enum ParticleFacing
{
    Camera,

    /// <summary>Lying flat, as a ripple does.</summary>
    Up,

    /// <summary>Facing the camera, with the picture's top pointing the way that the particle flies.</summary>
    Velocity,
}
