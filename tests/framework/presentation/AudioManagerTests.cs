/*
 * Checks how sounds are picked, looped, faded, ducked, limited and paused. The constructor writes
 * four short clips, Sound turns a line of fields into an AudioObject, and AudioManager.Play gives
 * back a player whose Source shows the clip and volume of the moment. Time passes only through
 * Run, in seconds, and Step, in frames, so the expected volumes can be computed from the fade
 * times. The expected orders rest on clips that last half a second.
 */
using Kiroa.Audio;
using Kiroa.Engine.Audio;

namespace Kiroa.Tests.Presentation;

public sealed class AudioManagerTests : TestWorld
{
    public AudioManagerTests()
    {
        foreach (var name in "abcd")
            Write($"{name}.wav", WavFile.Level(0.5f));
    }

    /// <summary>
    /// Without a loop type one clip plays once. A sound without clips still gets a player, but
    /// nothing is heard. In the random case a has probability 0 and b is expected each time, so
    /// chance does not decide the result.
    /// </summary>
    [Theory]
    [InlineData("clip: a", "a")]
    [InlineData("clip: [a, b], loopType: Sequence", "ababab")]
    [InlineData("clip: [a, b, c], loopType: SequenceOnce", "abc")]
    [InlineData("clip: [a, b, c, d], loopType: SequenceLoopLast", "abdddd")]
    [InlineData("clip: a, loopType: Clip", "aaaaaa")]
    [InlineData("clip: [a, b, c], loopType: Clip, pickClipType: Sequence", "abcabc")]
    [InlineData("audioClips: [{ clip: a, probability: 0 }, { clip: b }, { clip: c }], pickClipType: Random", "b")]
    [InlineData("", "")]
    public void Clips_follow_each_other_by_the_loop_type(string fields, string order)
    {
        var player = AudioManager.Play(Sound(fields))!;
        var heard = "";
        for (var i = 0; i < 6; i++)
        {
            // Listens in the middle of each half second, well away from the moment when clips
            // change. After the last clip the source has none, which adds nothing to the text.
            Run(0.25f);
            heard += player.Source.Clip?.Name;
            Run(0.25f);
        }
        Assert.Equal(order, heard);
    }

    [Fact]
    public void A_library_says_what_its_sounds_share_once()
    {
        Write(
            "sounds.yaml",
            "each: AudioObject\ndefaults: { volume: 0.5, pitch: 2 }\ntap: a\nstep: { clip: [b, c], pan: 1 }"
        );
        var tap = AudioManager.Play(Resources.Require<AudioObject>("sounds#tap"))!;
        Assert.Equal(("a", 0.5f, 2f), (tap.Source.Clip!.Name, tap.Source.Volume, tap.Pitch));

        var step = Resources.Require<AudioObject>("sounds#step");
        // Twenty plays give both clips the chance to turn up. Distinct then leaves one entry for
        // each, provided that pitch and pan are the same every time; the pitch of 2 comes from the
        // defaults.
        var steps = Enumerable
            .Range(0, 20)
            .Select(_ => AudioManager.Play(step)!.Source)
            .Select(s => (s.Clip!.Name, s.Pitch, s.Pan));
        Assert.Equal([("b", 2f, 1f), ("c", 2f, 1f)], steps.Distinct().Order());
    }

    [Fact]
    public void A_player_that_is_fading_out_no_longer_counts_against_the_limit()
    {
        var sound = Sound("clip: a, loopType: Clip, fadeOut: 2, maxSimultaneousPlaybacks: 2");
        var first = AudioManager.Play(sound)!;
        Assert.NotNull(AudioManager.Play(sound));
        // Two players are running, which is the limit, so the third request gets none.
        Assert.Null(AudioManager.Play(sound));

        Assert.True(first.Stop());
        // A player that is already fading out cannot be stopped again.
        Assert.False(first.Stop());
        Assert.NotNull(AudioManager.Play(sound));
        Run(0.25f);
        // The fade asks for 2 seconds, but the clip lasts 0.5, and the fade is held to that. After
        // 0.25 seconds half the volume is left, and after 0.55 the player's object is switched
        // off.
        Assert.Equal(0.5f, first.Source.Volume, 0.01f);
        Run(0.3f);
        Assert.False(first.SceneObject.IsSwitchedOn);
        // The first player is gone, but the second and the one started during the fade fill the
        // limit again.
        Assert.Null(AudioManager.Play(sound));
    }

    [Fact]
    public void Volume_and_mute_reach_running_sounds_and_survive_a_restart()
    {
        var music = AudioManager.Play(Sound("clip: a, categoryType: Music, volume: 0.5, randomVolume: [0.2, 0.2]"))!;
        var effect = AudioManager.Play(Sound("clip: b"))!;
        AudioManager.SetVolume("Music", 0.4f);
        AudioManager.Mute("Sfx", true);
        Assert.Equal((0.4f, false), (music.Source.Volume, music.Source.Mute));
        // Muting sets a flag of its own and leaves the volume at 1, so unmuting has nothing to
        // restore.
        Assert.Equal((1f, true), (effect.Source.Volume, effect.Source.Mute));

        Restart();
        Assert.Equal((0.4f, true), (AudioManager.GetVolume("Music"), AudioManager.GetIsMuted("Sfx")));
        // A category that does not exist has volume 0. Music, which was not muted, must not pick
        // up the mute of Sfx.
        Assert.Equal((0f, false), (AudioManager.GetVolume("Voices"), AudioManager.GetIsMuted("Music")));
    }

    [Fact]
    public void Music_cross_fades_and_ends_at_the_ducking_that_holds_by_then()
    {
        const string Music = "categoryType: Music, loopType: Clip, fadeIn: 0.4, fadeOut: 0.4";
        var old = AudioManager.CrossFadeMusic(Sound($"clip: a, {Music}"))!;
        // Lets the first fade end, so the second starts from full volume.
        Run(1);
        AudioManager.Instance.DuckCategory("Music", 0.5f);
        var next = AudioManager.CrossFadeMusic(Sound($"clip: b, {Music}"))!;
        Run(0.1f);
        // A quarter of the 0.4 seconds has passed. The old music is at 0.75 and the new at 0.25,
        // and the ducking halves both to 0.375 and 0.125.
        Assert.Equal(0.375f, old.Source.Volume, 0.01f);
        Assert.Equal(0.125f, next.Source.Volume, 0.01f);

        // The ducking is lifted in the middle of the fade. The new music must end at 1 and not at
        // the 0.5 that held when it began.
        AudioManager.Instance.DuckCategory("Music", 1);
        Run(1);
        Assert.Equal((false, 1f), (old.Source.IsPlaying, next.Source.Volume));
    }

    [Fact]
    public void Music_fades_out_for_nothing_and_a_sound_whose_object_is_gone_plays_on_where_it_was()
    {
        var music = AudioManager.CrossFadeMusic(Sound("clip: a, categoryType: Music, loopType: Clip, fadeOut: 0.4"))!;
        var owner = new SceneObject();
        owner.Transform.Position = new(4, 0, 0);
        var effect = AudioManager.Play(Sound("clip: b, loopType: Clip"), owner.Transform)!;
        // Gives the sound a frame in which to follow its owner before the owner is destroyed.
        Step();
        owner.DestroyNow();
        // No such category exists, and asking to stop it must neither throw nor stop the other
        // sounds.
        AudioManager.StopCategory("Voices");

        // The cast picks the overload for sound objects, since bare clips have one too. There is
        // no new player to return, but the running music fades out, down to half after 0.2 of its
        // 0.4 seconds.
        Assert.Null(AudioManager.CrossFadeMusic((AudioObject?)null));
        Run(0.2f);
        Assert.Equal(0.5f, music.Source.Volume, 0.05f);
        Run(0.3f);
        Assert.False(music.IsRunning || music.Source.IsPlaying);
        Run(1);
        Assert.Equal((true, new Vector3(4, 0, 0)), (effect.Source.IsPlaying, effect.Transform.Position));
    }

    [Fact]
    public void Ducking_along_curves_goes_down_holds_and_comes_back()
    {
        AudioManager.Instance.DuckCategory("Sfx", Curve.Linear(0, 1, 1, 0.2f), Curve.Linear(0, 0.2f, 1, 1), time: 2);
        // The times add up. At 0.5 seconds the first curve is halfway from 1 to 0.2, at 0.6. At
        // 2.8 the hold, from second 1 to 3, keeps 0.2. At 4.3 the second curve has ended at 1.
        foreach (var (seconds, volume) in new[] { (0.5f, 0.6f), (2.3f, 0.2f), (1.5f, 1) })
        {
            Run(seconds);
            Assert.Equal(volume, AudioManager.GetVolume("Sfx", final: true), 0.02f);
        }
    }

    [Fact]
    public void Bare_clips_cross_fade_and_an_interrupted_fade_leaves_no_source_behind()
    {
        var (a, b, done) = (Resources.Require<AudioClip>("a"), Resources.Require<AudioClip>("b"), 0);
        AudioManager.CrossFadeMusic(a, 1);
        Run(0.5f);
        // Comes halfway through the fade to a, so two fades overlap. Afterwards one source may
        // play, and the callback must have run once.
        AudioManager.CrossFadeMusic(b, 1, () => done++);
        Run(1.1f);
        var playing = Assert.Single(AudioManager.Instance.SceneObject.GetComponents<AudioSource>(), s => s.IsPlaying);
        Assert.Equal((b, b, 1f, 1), (AudioManager.CurrentMusic, playing.Clip, playing.Volume, done));
    }

    [Fact]
    public void Listed_sounds_are_played_by_id()
    {
        Load<AudioObject>("{ is: AudioObject, clip: b }", "a");
        Spawn("AudioManager: { volume: 0.5, categories: [{ name: Sfx, volume: 0.5, audioObjects: [a] }] }");
        // The volume of the manager and that of the category multiply: 0.5 times 0.5 is 0.25.
        Assert.Equal(0.25f, AudioManager.PlayOneShot(Resources.Require<AudioClip>("a"))!.Source.Volume);
        // A clip b exists, but no sound of that name is listed, so there is no player.
        Assert.Null(AudioManager.Play("b"));
        Assert.Null(AudioManager.PlayOneShot(null));
        Assert.Equal(["Trying to play a 'null' audio clip!"], TakeLog());
    }

    /// <summary>
    /// The one clip has a name but no sound, so it is over as soon as it starts. A loop that looks
    /// for the next clip within the same frame would not come back from Step.
    /// </summary>
    [Theory]
    [InlineData("loopType: Sequence")]
    [InlineData("loopType: Clip, pickClipType: Random")]
    public void A_loop_of_clips_without_sound_does_not_hang_the_game(string loop)
    {
        var player = AudioManager.Play(Sound($"audioClips: [{{ name: lost }}], {loop}"))!;
        Step(3);
        Assert.True(player.Stop());
    }

    [Fact]
    public void A_sequence_that_is_stopped_near_the_end_of_a_clip_starts_no_other()
    {
        var player = AudioManager.Play(Sound("clip: [a, b], loopType: Sequence, fadeIn: 0.2, fadeOut: 0.4"))!;
        var stops = 0;
        // At 0.9 seconds b is playing and has 0.1 left, less than the fade of 0.4. The player must
        // end with the clip and not begin a again to finish the fade.
        Run(0.9f);
        player.Stop(immediately: false, () => stops++);
        Run(0.2f);
        Assert.Equal((false, 1), (player.Source.IsPlaying, stops));
        Run(1);
        // A second later the callback has still run once, so neither the end of the clip nor the
        // end of the fade calls it again.
        Assert.Equal(1, stops);
    }

    [Fact]
    public void After_the_window_was_away_a_sound_goes_on_where_it_was_and_a_paused_one_stays_paused()
    {
        var (playing, paused) = (AudioManager.Play(Sound("clip: a"))!, AudioManager.Play(Sound("clip: b"))!);
        Run(0.25f);
        paused.Pause();
        Play(new(InputEventKind.FocusGained), new(InputEventKind.FocusLost));
        // These five seconds must not count. The sound had played for 0.25 and is expected near
        // 0.28, which leaves room for a few frames.
        Run(5);
        Play(new InputEvent(InputEventKind.FocusGained));
        Assert.Equal(0.28f, playing.Source.Time, 0.02f);
        Assert.Equal((true, false), (playing.Source.IsPlaying, paused.Source.IsPlaying));
    }

    [Fact]
    public void A_scene_source_carries_its_sound_along_pauses_with_its_object_and_can_stop_a_replayed_sound()
    {
        var source = new SceneObject().AddComponent(
            new AudioObjectSource
            {
                audioObject = Sound("clip: a, loopType: Clip"),
                playOnAwake = true,
                threeD = true,
            }
        );
        // The sound was already set to play on awake, so this plays it again. One running player
        // is expected afterwards, and the later Stop must reach it.
        source.Play();
        source.Transform.Position = new(1, 2, 3);
        Step(3);
        var player = Assert.Single(Scenes.FindAll<AudioObjectComponent>(), found => found.IsRunning);
        Assert.Equal(new(1, 2, 3), player.Transform.Position);

        // Switching off the object silences the player, and switching it on lets the same player
        // go on.
        source.SceneObject.SetActive(false);
        Assert.False(player.Source.IsPlaying);
        source.SceneObject.SetActive(true);
        Assert.True(player.Source.IsPlaying);
        source.Stop(immediately: true);
        Assert.False(player.Source.IsPlaying);
    }

    /// <summary>
    /// Both cases write the attributes 7 and 5. Without the flag they are ignored, and the player
    /// keeps 1, 128 and a blend of 0.
    /// </summary>
    [Theory]
    [InlineData(true, 7, 5, 1)]
    [InlineData(false, 1, 128, 0)]
    public void A_scene_source_gives_its_own_settings_to_the_player_only_when_it_is_told_to(
        bool custom,
        float minDistance,
        int priority,
        float blend
    )
    {
        Load<AudioObject>("{ is: AudioObject, clip: a, loopType: Clip }", "hum");
        var source = Spawn(
                $"AudioObjectSource: {{ audioObject: hum, playOnAwake: true, useCustomAttributes: {custom}, attributes: {{ minDistance: 7, priority: 5 }} }}"
            )
            .GetComponent<AudioObjectSource>()!;
        Step();

        var player = Assert.Single(Scenes.FindAll<AudioObjectComponent>(), found => found.IsRunning);
        Assert.Equal(
            (minDistance, priority, blend),
            (player.MinDistance, player.Priority, player.Source.Acoustics.SpatialBlend!.Evaluate(0))
        );
        source.Stop(immediately: true);
    }

    /// <summary>
    /// Wraps the fields in braces and adds the type, so a test writes just what it cares about. An
    /// empty text is allowed and gives a sound without clips.
    /// </summary>
    private AudioObject Sound(string fields) => Load<AudioObject>($"{{ is: AudioObject, {fields} }}");
}
