namespace Kiroa.Animation.Animator.StateBehaviours.Audio;

using Kiroa.Audio;
using Kiroa.Engine.Animation;

/// <summary>The base of the state behaviours that make sound.</summary>
public abstract class AbstractAudioBehaviour : AnimationStateBehaviourWrapper;

/// <summary>Plays a sound when its state is entered.</summary>
public sealed class PlayAudio : AbstractAudioBehaviour
{
    [Authored]
    private AudioObject? audio;

    [Authored]
    private bool useAnimatorPosition;

    [Authored]
    private bool stopOnExit;

    private AudioObjectComponent? audioInstance;

    public override void OnStateEnter(Animator animator)
    {
        if (!audio.Exists())
            return;
        audioInstance = AudioManager.Play(audio, useAnimatorPosition ? animator.Transform : null);
        // A player with nothing to play is back in the pool already.
        if (audioInstance is { IsRunning: true })
            audioInstance.OnRecycled += Forget;
        else
            audioInstance = null;
    }

    public override void OnStateExit(Animator animator)
    {
        if (stopOnExit)
            audioInstance.OrNull()?.Stop(immediately: false);
    }

    private void Forget(AudioObjectComponent recycled)
    {
        if (recycled == audioInstance)
            audioInstance = null;
    }
}
