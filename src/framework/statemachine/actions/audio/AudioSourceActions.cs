namespace Kiroa.StateMachine.Actions.Audio;

using Kiroa.Audio;
using Kiroa.StateMachine.Parameters;

/// <summary>An action on the first sound source on or below an object, inactive ones included.</summary>
public abstract class AbstractAudioObjectSourceAction()
    : ChildComponentAction<AudioObjectSource>(includeInactive: true);

/// <summary>Without a sound in its slot, the source plays its own.</summary>
public sealed class AudioSourcePlay : AbstractAudioObjectSourceAction
{
    [Authored, Parameter(ClassType = typeof(AudioObject))]
    private ObjectParameter audioObject = new();

    protected override void Act(AudioObjectSource source) => source.Play(audioObject.Value.OrNull() as AudioObject);
}

public sealed class AudioSourcePause : AbstractAudioObjectSourceAction
{
    protected override void Act(AudioObjectSource source) => source.Pause();
}

public sealed class AudioSourceContinue : AbstractAudioObjectSourceAction
{
    protected override void Act(AudioObjectSource source) => source.Continue();
}

public sealed class AudioSourceStop : AbstractAudioObjectSourceAction
{
    [Authored]
    private BoolParameter immediately = new();

    protected override void Act(AudioObjectSource source) => source.Stop(immediately.Value);
}
