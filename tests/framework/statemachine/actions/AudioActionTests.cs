/*
 * Runs audio actions and conditions from graph text against sounds written for the test, and
 * checks what can be heard. The constructor has to write the wave file and the sound list first,
 * since the graphs refer to entries such as sounds#roar. Each test acts through Do, lets time pass
 * with Step or Run where needed, and reads the outcome from conditions, from Heard or from
 * AudioManager.
 */
using Kiroa.Audio;
using Kiroa.StateMachine;

namespace Kiroa.Tests.StateMachines;

public sealed class AudioActionTests : GraphWorld
{
    private const string Roar = "PlayAudio: { audio: sounds#roar, result: $Object }";
    private const string Source = "{ sceneObject: $Self }";

    public AudioActionTests()
    {
        Write("long.wav", WavFile.Level(3));
        Write("sounds.yaml", "each: AudioObject\nroar: long\npurr: long");
    }

    /// <summary>
    /// Joins the names of the players that are playing, so silence and a paused player both give an
    /// empty text, while two sounds at once would show as two names.
    /// </summary>
    private static string Heard =>
        string.Join(
            ' ',
            Scenes
                .FindAll<AudioObjectComponent>()
                .Where(player => player.IsPlaying)
                .Select(player => player.CurrentAudioObject!.Name)
        );

    [Theory]
    [InlineData(Roar, true, false)]
    [InlineData("CrossFadeMusic: { audio: sounds#roar, result: $Object }", true, false)]
    [InlineData($"{Roar}, PauseAudio: {{ audio: $Object }}", false, true)]
    [InlineData($"{Roar}, PauseAudio: {{ audio: $Object }}, ContinueAudio: {{ audio: $Object }}", true, false)]
    [InlineData($"{Roar}, EnableAudio: {{ audio: $Object, enable: false }}", false, true)]
    [InlineData($"{Roar}, StopAudio: {{ audio: $Object, immediate: true }}", false, false)]
    [InlineData("PlayAudio: { audio: $Self, result: $Object }", false, false)]
    public void A_player_is_started_held_and_stopped(string actions, bool plays, bool isPaused)
    {
        var player = Do(actions).GetObject("Object");
        bool Is(string what) =>
            Holds($"Audio.{what}: {{ audio: $Object }}", prepare: machine => machine.SetObject("Object", player));
        Assert.Equal((plays, isPaused), (Is("IsPlaying"), Is("IsPaused")));
    }

    [Theory]
    [InlineData($"AudioSourcePlay: {Source}", "purr")]
    [InlineData("AudioSourcePlay: { sceneObject: $Self, audioObject: sounds#roar }", "roar")]
    [InlineData($"AudioSourcePlay: {Source}, AudioSourcePause: {Source}", "")]
    [InlineData($"AudioSourcePlay: {Source}, AudioSourcePause: {Source}, AudioSourceContinue: {Source}", "purr")]
    [InlineData($"AudioSourcePlay: {Source}, AudioSourceStop: {{ sceneObject: $Self, immediately: true }}", "")]
    public void A_source_below_the_object_is_driven(string actions, string heard)
    {
        Do(
            actions,
            Spawn("children: { Mouth: { AudioObjectSource: { audioObject: sounds#purr, playOnAwake: false } } }")
        );
        Step();
        Assert.Equal(heard, Heard);
    }

    [Fact]
    public void A_delayed_sound_plays_after_its_state_is_left()
    {
        // The state is left at once, so the pending sound has to outlive it: silent at 0.4 s,
        // short of the 0.5 s delay, and playing at 0.6 s.
        Do("PlayAudio: { audio: sounds#roar, delay: 0.5 }").Stop();
        Run(0.4f);
        Assert.Equal("", Heard);
        Run(0.2f);
        Assert.Equal("roar", Heard);
    }

    [Fact]
    public void Categories_are_muted_and_ducked()
    {
        Do(
            "MuteCategory: { category: Sfx, mute: true }, DuckCategory: { category: Music, duckingCurve: { 0: 1, 1: 0.25 } }"
        );
        // The ducking curve reaches 0.25 at time 1, so 1.1 s carries the volume just past its last
        // key.
        Run(1.1f);
        Assert.True(AudioManager.GetIsMuted("Sfx"));
        Assert.Equal(0.25, AudioManager.Instance.GetCategory("Music")!.DuckingVolume, 0.01);
    }
}
