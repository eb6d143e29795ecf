namespace Kiroa.StateMachine.Actions.Animator;

using Kiroa.Engine;
using Kiroa.Engine.Animation;
using Kiroa.StateMachine.Parameters;

/// <summary>Keeps the last <c>frameCount</c> frames; 0 is as many as the animator allows.</summary>
public sealed class StartRecording : AbstractAnimatorAction
{
    [Authored]
    private IntParameter frameCount = new();

    protected override void Act(Animator animator) => animator.Recorder.StartRecording(frameCount.Value);
}

public sealed class StopRecording : AbstractAnimatorAction
{
    protected override void Act(Animator animator) => animator.Recorder.StopRecording();
}

/// <summary>Replays the recorded frames in place of the controller.</summary>
public sealed class StartPlayback : AbstractAnimatorAction
{
    protected override void Act(Animator animator) => animator.Recorder.StartPlayback();
}

public class StopPlayback : AbstractAnimatorAction
{
    protected override void Act(Animator animator) => animator.Recorder.StopPlayback();
}

/// <summary>Ends the playback of a recording; it does not halt the controller.</summary>
public sealed class Stop : StopPlayback;

public sealed class SetPlaybackTime() : RepeatableAnimatorAction(everyFrame: true)
{
    [Authored]
    private FloatParameter playbackTime = new();

    protected override void Act(Animator animator) => animator.Recorder.PlaybackTime = playbackTime.Value;
}

public sealed class GetPlaybackTime : RepeatableAnimatorAction
{
    [Authored, Output]
    private FloatParameter playbackTime = new();

    protected override void Act(Animator animator) => playbackTime.Value = animator.Recorder.PlaybackTime;
}
