/*
 * Pause notes whether the sibling system was playing and Continue consults that note; both return
 * false and change nothing when the state already matches.
 */
using Kiroa.Engine.Particles;

namespace Kiroa.Rendering;

/// <summary>Holds the particle system on its object, and lets it play on if it was playing.</summary>
public class PauseableParticleSystem : CachedComponent, IPausable, IReset
{
    private bool wasPlaying;
    private ParticleSystem cachedParticleSystem = null!;

    public bool IsPaused { get; private set; }

    public virtual bool Pause()
    {
        if (IsPaused)
            return false;
        (IsPaused, wasPlaying) = (true, cachedParticleSystem.IsPlaying);
        // Runs after wasPlaying is read, because pausing can change IsPlaying.
        cachedParticleSystem.Pause();
        return true;
    }

    public virtual bool Continue()
    {
        if (!IsPaused)
            return false;
        IsPaused = false;
        if (wasPlaying)
            cachedParticleSystem.Play();
        return true;
    }

    /// <summary>
    /// Clears only the flag: the system is not played, and a following Continue returns false.
    /// </summary>
    public virtual void DoReset() => IsPaused = false;

    protected override void OnCreate()
    {
        base.OnCreate();
        cachedParticleSystem = GetComponent<ParticleSystem>()!;
    }
}
