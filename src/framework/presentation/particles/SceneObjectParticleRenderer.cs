/*
 * Reads the live particles into a fixed buffer each late frame, adds template copies until there
 * is one per particle, then matches copies to particles by index. Surplus copies are switched off
 * and kept for later frames, so the list never shrinks.
 */
using Kiroa.Engine.Particles;

namespace Kiroa.Rendering;

/// <summary>Shows a copy of a template in the place of each particle of the system beside it, up to 256.</summary>
public sealed class SceneObjectParticleRenderer : CachedComponent
{
    [Authored]
    public SceneObject? template;

    [Authored]
    public Vector3 rotationAxis = Vector3.Forward;

    private readonly List<Transform> particleInstances = [];
    private readonly Particle[] particles = new Particle[256];
    private ParticleSystem cachedParticleSystem = null!;

    protected override void OnCreate()
    {
        base.OnCreate();
        cachedParticleSystem = GetComponent<ParticleSystem>()!;
    }

    protected override void OnLateFrame()
    {
        var count = cachedParticleSystem.GetParticles(particles);
        // Ends early when Instantiate gives null; the copies already made are still updated.
        while (particleInstances.Count < count && SceneObjectPool.Instantiate(template, cachedTransform) is { } made)
            particleInstances.Add(made.Transform);

        for (var i = 0; i < particleInstances.Count; i++)
        {
            var instance = particleInstances[i];
            // With 3 particles and 5 copies, copies 3 and 4 are hidden and skip the buffer, whose
            // entries there are not current.
            instance.SceneObject.SetActive(i < count);
            if (i >= count)
                continue;
            var particle = particles[i];
            instance.SetPositionAndRotation(
                cachedParticleSystem.IsLocal ? cachedTransform.TransformPoint(particle.Position) : particle.Position,
                Quaternion.AngleAxis(particle.Rotation, rotationAxis)
            );
            instance.LocalScale = new(particle.Size);
        }
    }
}
