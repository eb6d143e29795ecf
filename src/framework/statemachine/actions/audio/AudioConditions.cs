/*
 * Tests whether an audio player is playing or paused. The base resolves the slot to a player, and
 * each subclass supplies only Holds, which is asked about a player that exists.
 */
namespace Kiroa.StateMachine.Conditions.Audio;

using Kiroa.Audio;
using Kiroa.StateMachine.Parameters;

/// <summary>A test of the player in <c>audio</c>. Without one it is false.</summary>
public abstract class AbstractAudioCondition() : TargetCondition<AudioObjectComponent>(whenMissing: false)
{
    [Authored, Parameter(ClassType = typeof(AudioObjectComponent))]
    private ObjectParameter audio = new();

    /// <summary>
    /// The cast gives null for an empty slot and for an object of another type alike, so both make
    /// the condition false.
    /// </summary>
    protected sealed override AudioObjectComponent? Target => audio.Value as AudioObjectComponent;
}

public sealed class IsPlaying : AbstractAudioCondition
{
    protected override bool Holds(AudioObjectComponent player) => player.IsPlaying;
}

public sealed class IsPaused : AbstractAudioCondition
{
    protected override bool Holds(AudioObjectComponent player) => player.IsPaused;
}
