using Kiroa;
using Kiroa.Audio;
using Kiroa.Engine.Physics;

namespace Wendrel.GameLogic.Runner.Destructibles;

/// <summary>Scores for driving through a barricade. Breaking it is up to its cell.</summary>
public sealed class Destructible : CachedComponent, ITriggerReceiver
{
    [Authored]
    private AudioObject? soundEffect;

    public void OnTrigger(ContactPhase phase, Collider other)
    {
        if (phase is not ContactPhase.Enter)
            return;
        AudioManager.Play(soundEffect);
        RunnerManager.Instance.ScoreModule?.TrackDestructible(this);
    }
}
