namespace Kiroa.StateMachine.Actions.Audio;

using Kiroa.Audio;
using Kiroa.Engine;
using Kiroa.StateMachine.Parameters;

/// <summary>An action on the audio manager, or on a player that it handed out.</summary>
public abstract class AbstractAudioAction : LibraryAction;

/// <summary>Starts the sound in <c>audio</c>, and writes its player to <c>result</c>.</summary>
public abstract class SoundAction : AbstractAudioAction
{
    [Authored, Parameter(ClassType = typeof(AudioObject))]
    private ObjectParameter audio = new();

    [Authored]
    protected SceneObjectParameter target = new();

    [Authored, Output]
    protected ObjectParameter result = new();

    protected AudioObject? Sound => audio.Value.OrNull() as AudioObject;
}

/// <summary>Plays at <c>target</c>, after <c>delay</c>; leaving the state does not call the wait off.</summary>
public sealed class PlayAudio : SoundAction
{
    [Authored]
    private FloatParameter delay = 0;

    protected override void Act()
    {
        if (Sound is not null && delay.Value > 0)
            Routine.WaitForSeconds(delay.Value, Play);
        else
            Play();
    }

    private void Play()
    {
        if (Sound is { } sound)
            result.Value = AudioManager.Play(sound, target.Value.OrNull()?.Transform);
    }
}

/// <summary>Music has no place, so <c>target</c> is not used.</summary>
public sealed class CrossFadeMusic : SoundAction
{
    protected override void Act()
    {
        if (Sound is { } sound)
            result.Value = AudioManager.CrossFadeMusic(sound);
    }
}

/// <summary>An action on the player in <c>audio</c>.</summary>
public abstract class PlayerAction : AbstractAudioAction
{
    [Authored, Parameter(ClassType = typeof(AudioObjectComponent))]
    private ObjectParameter audio = new();

    protected AudioObjectComponent? Player => audio.Value.OrNull() as AudioObjectComponent;
}

public sealed class PauseAudio : PlayerAction
{
    protected override void Act() => Player?.Pause();
}

public sealed class ContinueAudio : PlayerAction
{
    protected override void Act() => Player?.Continue();
}

public sealed class StopAudio : PlayerAction
{
    [Authored]
    private BoolParameter immediate = new();

    protected override void Act() => Player?.Stop(immediate.Value);
}

/// <summary>Keeps the player that it found at entry playing or paused.</summary>
public sealed class EnableAudio : PlayerAction
{
    [Authored]
    private BoolParameter enable = true;

    private AudioObjectComponent? audioComponent;

    [Authored]
    protected override bool EveryFrame { get; set; } = true;

    public override void OnStateEnter()
    {
        audioComponent = Player;
        base.OnStateEnter();
    }

    protected override void Act()
    {
        if (enable.Value)
            audioComponent.OrNull()?.Continue();
        else
            audioComponent.OrNull()?.Pause();
    }
}

/// <summary>Scales a category's volume along a curve of seconds.</summary>
public sealed class DuckCategory : AbstractAudioAction
{
    [Authored]
    private StringParameter category = new();

    [Authored]
    private Curve duckingCurve = Curve.Constant(1);

    protected override void Act() => AudioManager.Instance?.DuckCategory(category.Value ?? "", duckingCurve);
}

public sealed class MuteCategory : AbstractAudioAction
{
    [Authored]
    private StringParameter category = new();

    [Authored]
    private BoolParameter mute = new();

    protected override void Act() => AudioManager.Mute(category.Value ?? "", mute.Value);
}
