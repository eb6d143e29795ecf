/*
 * Spawns an effect's templates beneath a pooled player, one at a time. Play chooses the order of
 * turns with TurnsOf and passes it to Begin, with PlayEffect as the routine for one turn.
 * PlayEffect swaps the instance, waits out the delay, then starts its particle system or, failing
 * that, its clip player. The instance and the two components found on it are shared state, which
 * ForgetInstance clears together.
 */
using System.Collections;
using Kiroa.Engine.Animation;
using Kiroa.Engine.Particles;
using Kiroa.Playback;

namespace Kiroa.EffectSystem;

/// <summary>The pooled player of one effect: spawns its templates one after another, and runs each to its end.</summary>
public sealed class EffectComponent : AbstractPlayer<EffectComponent>
{
    private readonly Playlist<Effect> playlist = new("effect");
    private readonly PoolEventDelegate forgetInstance;
    private SceneObject? currentInstance;
    private ParticleSystem? cachedParticleSystem;
    private ClipPlayer? cachedAnimation;

    public EffectComponent() => forgetInstance = ForgetInstance;

    public Effect? CurrentEffect { get; private set; }
    public EffectSettings? CurrentEffectSettings { get; private set; }

    /// <summary>Starts an effect, and reports when it has run out or been stopped.</summary>
    public void Play(EffectSettings effectSettings, Action<EffectComponent>? onCompleted = null)
    {
        ReturnInstance();
        // PlayEffect reads the settings from this property, so it has to be set before Begin gets
        // the turns.
        CurrentEffectSettings = effectSettings;
        var loops = effectSettings.Loop is not (LoopType.None or LoopType.SequenceOnce or LoopType.SequenceLoopLast);
        Begin(TurnsOf(effectSettings), PlayEffect, paced: loops, onCompleted);
    }

    /// <summary>False when the effect was not running. The player returns to the pool once its present wait is over.</summary>
    public bool Stop()
    {
        if (!AnnounceStop())
            return false;
        StopInternal();
        return true;
    }

    /// <summary>Stops. The player itself belongs to the pool, and lives on.</summary>
    public void Destroy() => Stop();

    public void OnParentBeingDestroyed() => Stop();

    public override void OnReturnedToPool()
    {
        // The routine ends before its instance is handed back, and the particles are rewound and
        // cleared before ReturnInstance drops the reference to them.
        StopInternal();
        base.OnReturnedToPool();
        cachedParticleSystem.OrNull()?.Time = 0;
        cachedParticleSystem.OrNull()?.Clear();
        ReturnInstance();
        (CurrentEffect, CurrentEffectSettings) = (null, null);
    }

    protected override void OnDestroy()
    {
        Stop();
        base.OnDestroy();
    }

    /// <summary>
    /// A particle system is paused but a clip player is stopped, and StartInstance sets either
    /// going again. During an entry's delay both references are still null, so letting go then
    /// starts nothing early.
    /// </summary>
    protected override void Hold(bool held)
    {
        if (!held)
            StartInstance();
        else if (cachedParticleSystem.Exists())
            cachedParticleSystem.Pause();
        else
            cachedAnimation.OrNull()?.Stop();
    }

    private IEnumerable<Turn<Effect>>? TurnsOf(EffectSettings settings)
    {
        var (effects, pick) = (settings.Effects, settings.PickEffectType);
        // The first matching arm wins: an effect without entries gets no turns whatever its loop
        // type, and LoopType.Effect reaches Once only when picking is disabled.
        return settings.Loop switch
        {
            _ when effects.Length == 0 => [],
            LoopType.Effect when pick != PickType.Disabled => playlist.PlayRandom(effects, pick),
            LoopType.None or LoopType.Effect => playlist.Once(effects, pick),
            LoopType.Sequence => playlist.PlaySequence(effects, pick),
            LoopType.SequenceLoopLast => playlist.PlaySequence(effects, pick, loopLast: true),
            LoopType.SequenceRandomOrder => playlist.PlaySequence(effects, pick, random: true),
            LoopType.SequenceOnce => playlist.PlaySequence(effects, pick, loopSequence: false),
            _ => null,
        };
    }

    private IEnumerator PlayEffect(Turn<Effect> turn)
    {
        var (settings, effect) = (CurrentEffectSettings!, CurrentEffect = turn.Entry);
        ReturnInstance();
        currentInstance = SceneObjectPool.Instantiate(
            effect.Template,
            Transform,
            Transform.Position,
            Transform.Rotation,
            Vector3.One
        );
        // If the instance goes back by itself during the delay or while it plays, this callback
        // clears the references, and the null checks below then let the turn end.
        if (currentInstance is not null)
            SceneObjectPool.RegisterOnReturned(currentInstance, forgetInstance);

        // With 0.5 on the entry, 0.25 on the effect and 0.25 drawn at random, the wait is 1
        // second; a sum of zero or less skips it.
        if (effect.Delay + settings.Delay + effect.RandomDelay.RandomRange() is > 0 and var delay)
            yield return Wait.Seconds(delay);
        cachedParticleSystem = currentInstance.OrNull()?.GetComponent<ParticleSystem>();
        cachedAnimation = currentInstance.OrNull()?.GetComponent<ClipPlayer>();
        if (settings.UseTimeout)
        {
            yield return Wait.Seconds(settings.Time);
            yield break;
        }
        StartInstance();
        // Where there is a particle system it alone decides, even if a clip is still playing. With
        // neither component the turn ends at once.
        while (cachedParticleSystem.OrNull()?.IsPlaying ?? cachedAnimation.OrNull()?.IsPlaying ?? false)
            yield return null;
    }

    private void StartInstance()
    {
        if (cachedParticleSystem.Exists())
            cachedParticleSystem.Play();
        else
            cachedAnimation.OrNull()?.Play();
    }

    private void StopInternal()
    {
        EndRoutine();
        if (cachedParticleSystem.Exists())
            cachedParticleSystem.Stop();
        else
            cachedAnimation.OrNull()?.Stop();
    }

    private void ReturnInstance()
    {
        if (currentInstance is not { } instance)
            return;
        // Forgetting comes first, so that the callback is already removed when the pool takes the
        // instance.
        ForgetInstance(instance);
        SceneObjectPool.ReturnToPool(instance);
    }

    // An instance can go back to the pool by itself, and from then on it may be someone else's.
    private void ForgetInstance(SceneObject instance)
    {
        SceneObjectPool.RemoveOnReturned(instance, forgetInstance);
        (currentInstance, cachedParticleSystem, cachedAnimation) = (null, null, null);
    }
}
