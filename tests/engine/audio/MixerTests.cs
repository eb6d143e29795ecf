/*
 * Checks the mixer by its output: a captured device stands in for the speakers, and the tests
 * compare the recorded stereo frames with computed levels and frequencies. Most tests start a
 * looping tone through PlayTone, change its source and then record, which also moves the world on
 * by the recorded time. Levels go through AssertPeaks, while pitch is checked against an exact
 * sine or by counting cycles. The file tests write WAV data first and play what is loaded from it.
 */
using Kiroa.Engine.Audio;
using Kiroa.Engine.Tweening;

namespace Kiroa.Engine.Tests.Audio;

public sealed class MixerTests : TestWorld
{
    private readonly CapturedSound device = new();

    /// <summary>
    /// The device has to be in place before a test records; the test that also runs without one
    /// replaces it.
    /// </summary>
    public MixerTests() => Host.Sound = device;

    [Theory]
    [InlineData(1, 0, false, 0.5f, 0.5f)]
    [InlineData(0.5f, 0.5f, false, 0.125f, 0.25f)]
    [InlineData(1, 0, true, 0, 0)]
    [InlineData(1, float.NaN, false, 0, 0)]
    [InlineData(float.NaN, 0, false, 0.5f, 0.5f)]
    public void Volume_pan_and_mute_set_the_level_of_each_side(
        float volume,
        float pan,
        bool mute,
        float left,
        float right
    )
    {
        // The tone peaks at 0.5. With volume 0.5 and pan 0.5 the right side keeps 0.5 * 0.5 = 0.25
        // and the left is halved again to 0.125. A NaN pan is expected to silence both sides,
        // whereas a NaN volume leaves the full level.
        var source = PlayTone();
        (source.Volume, source.Pan, source.Mute) = (volume, pan, mute);
        AssertPeaks(left, right);
    }

    [Theory]
    [InlineData(1, 400)]
    [InlineData(1.5f, 600)]
    [InlineData(-0.5f, 200)]
    public void The_pitch_sets_the_frequency_and_a_loop_has_no_seam(float pitch, int frequency)
    {
        PlayTone().Pitch = pitch;
        // One second passes through the 0.1 s clip ten times at pitch 1, so a click or a lost
        // sample at the loop would break the match with the unbroken sine. A negative pitch plays
        // backwards, which for a sine only flips the sign.
        var heard = device.Record(this, 1);
        for (var i = 0; i < heard.Length; i++)
            Assert.Equal(
                0.5 * Math.Sin(Math.Tau * frequency * Math.Sign(pitch) * i / device.SampleRate),
                heard[i].X,
                0.001
            );
    }

    [Theory]
    [InlineData(RolloffShape.Logarithmic, 0, 4, 0.125f, 0.125f)]
    [InlineData(RolloffShape.Linear, 6, 0, 0, 0.25f)]
    [InlineData(RolloffShape.Linear, 0, 20, 0, 0)]
    public void A_placed_sound_comes_from_its_side_and_fades_with_distance(
        RolloffShape mode,
        float x,
        float z,
        float left,
        float right
    )
    {
        // The listener stays at the origin, so the source's position is also its offset. The
        // levels fit a minimum distance of 1: logarithmic at 4 gives 0.5 / 4 = 0.125, and linear
        // at 6 gives (11 - 6) / (11 - 1) = half of 0.5, on the right only. At 20 the source is
        // beyond the maximum of 11 and silent.
        new SceneObject().AddComponent<AudioListener>();
        var source = PlayTone();
        (source.Acoustics.RolloffMode, source.Acoustics.MaxDistance) = (mode, 11);
        source.Acoustics.SpatialBlend = Curve.Constant(1);
        source.Transform.Position = new(x, 0, z);
        AssertPeaks(left, right);
    }

    [Fact]
    public void A_wide_sound_that_approaches_is_higher_on_both_sides_at_the_level_of_its_group()
    {
        new SceneObject().AddComponent<AudioListener>();
        var source = PlayTone();
        // The group halves the peak of 0.5 to 0.25. The spread of 180 makes both sides equal
        // although the source is on the right, and the minimum distance of 500 keeps distance from
        // lowering the level.
        source.OutputGroup = Load<AudioMixerGroup>("{ is: AudioMixerGroup, volume: 0.5 }");
        (source.Acoustics.SpatialBlend, source.Acoustics.Spread) = (Curve.Constant(1), Curve.Constant(180));
        (source.Acoustics.MinDistance, source.Transform.Position) = (500, new(343, 0, 0));
        // 343 units in 5 s is a fifth of the speed of sound, so the tone of 400 Hz is heard at 400
        // / (1 - 0.2) = 500 Hz.
        Tweens.To(source.Transform, 5, TweenProperty.Position(Vector3.Zero));
        AssertPeaks(0.25f, 0.25f);

        Run(1);
        var heard = device.Record(this, 1);
        // Each cycle crosses zero upwards once, so the crossings in one second are the frequency;
        // one either way allows for a cycle cut at the edges.
        Assert.InRange(heard.Zip(heard.Skip(1)).Count(pair => pair is { First.X: < 0, Second.X: >= 0 }), 499, 501);
    }

    [Theory]
    [InlineData(SpeedSampling.Fixed, 500)]
    [InlineData(SpeedSampling.Dynamic, 400)]
    public void In_slow_motion_a_source_that_moves_in_physics_steps_is_measured_by_them(
        SpeedSampling mode,
        int frequency
    )
    {
        new SceneObject().AddComponent<AudioListener>();
        var source = PlayTone();
        (source.Acoustics.SpatialBlend, source.Acoustics.VelocityUpdateMode) = (Curve.Constant(1), mode);
        (source.Acoustics.MinDistance, source.Transform.Position) = (500, new(0, 0, 343));
        // At half speed the 2.5 s of the tween last 5 real seconds, so the source again covers a
        // fifth of the speed of sound and Fixed hears 500 Hz. Dynamic is expected to stay at 400
        // Hz for the same movement.
        Time.Scale = 0.5f;
        Tweens.To(
            source.Transform,
            2.5f,
            TweenProperty.Position(Vector3.Zero),
            new() { UpdateType = TweenUpdateType.PhysicsStep }
        );

        // This recording is thrown away to let the pitch settle. Together with the next it takes
        // 2.5 s, so the source is still moving throughout.
        device.Record(this, 1.5f);
        var heard = device.Record(this, 1);
        Assert.InRange(
            heard.Zip(heard.Skip(1)).Count(pair => pair is { First.X: < 0, Second.X: >= 0 }),
            frequency - 2,
            frequency + 2
        );
    }

    [Fact]
    public void Stopping_pausing_and_losing_focus_fall_silent_without_a_click()
    {
        var source = PlayTone();
        // Losing focus comes last because nothing in the loop gives the focus back.
        Action[] silencers = [source.Stop, source.Pause, () => Host.Events.Enqueue(new(InputEventKind.FocusLost))];
        foreach (var silence in silencers)
        {
            source.Play();
            // In the first round 7/60 s is 46 2/3 cycles, which leaves the wave near -0.43, so a
            // hard cut there would show as a large jump.
            var before = device.Record(this, 7 / 60f);
            silence();
            var heard = before.Concat(device.Record(this, 0.1f)).Select(frame => frame.X).ToArray();
            // The upper bound leaves room for the tone's own steepest step, about 0.5 * 2π * 400 /
            // SampleRate, but not for a click. The lower bound proves that the tone was heard at
            // all.
            Assert.InRange(heard.Zip(heard.Skip(1), (a, b) => MathF.Abs(a - b)).Max(), 0.02f, 0.03f);
            Assert.All(heard[^2000..], sample => Assert.Equal(0, sample));
        }
    }

    [Fact]
    public void A_crowd_of_sounds_stays_in_range_and_leaves_room_for_the_important_one()
    {
        // Forty equal tones on the left add up to 20, which must be held to 1. The important tone
        // starts last and must still be heard on the right at its full 0.5.
        for (var i = 0; i < 40; i++)
            PlayTone().Pan = -1;
        var important = PlayTone();
        (important.Pan, important.Priority) = (1, 0);
        AssertPeaks(1, 0.5f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_sound_ends_on_time_with_and_without_a_device(bool hasDevice)
    {
        Host.Sound = hasDevice ? device : null;
        var source = PlayTone();
        (source.Loop, source.Pitch, Time.Scale) = (false, 0.5f, 0);
        // At pitch 0.5 the 0.1 s clip lasts 0.2 s, and a time scale of 0 must not stop it. After
        // the delay 0.1 s is played before the pause, 0.15 s by the first check and 0.25 s by the
        // second.
        source.PlayAfter(0.5f);
        Run(0.6f);
        source.Pause();
        Run(3);
        source.Play();
        Run(0.05f);
        Assert.True(source.IsPlaying);
        Run(0.1f);
        Assert.False(source.IsPlaying);
    }

    [Theory]
    [InlineData(8, 1, 1, new byte[] { 64 }, -0.5f)]
    [InlineData(16, 2, 1, new byte[] { 0, 0xc0, 0, 0x20 }, 0.25f)]
    [InlineData(24, 1, 1, new byte[] { 9, 0, 0xc0 }, -0.5f)]
    [InlineData(32, 1, 3, new byte[] { 0, 0, 0, 0xbf }, -0.5f)]
    public void Every_kind_of_sample_is_read(int bits, int channels, int encoding, byte[] data, float right)
    {
        // Samples are little-endian: the 8-bit 64 is (64 - 128) / 128 = -0.5, and the 16-bit
        // 0xc000 is -16384 / 32768 = -0.5. The low byte 9 of the 24-bit sample must make no
        // difference. Mono data is heard alike on both sides.
        Write("sound.wav", WavFile.Of(data, bits, channels, encoding));
        PlayLoop(Resources.Require<AudioClip>("sound"));
        Assert.Equal(new(-0.5f, right), device.Record(this, 0.1f)[^1]);
    }

    [Fact]
    public void Long_music_is_heard_once_it_has_been_read_in_the_background()
    {
        Write("music.wav", WavFile.Level(seconds: 100));
        PlayLoop(Resources.Require<AudioClip>("music"));
        // Each try records another 0.1 s, which keeps the world running until the samples arrive;
        // the minute is only a limit for failure.
        Assert.True(SpinWait.SpinUntil(() => device.Record(this, 0.1f)[^1].X == 0.5f, TimeSpan.FromMinutes(1)));
    }

    [Fact]
    public void A_damaged_or_vanished_file_is_an_error_that_names_it()
    {
        var whole = WavFile.Of([1, 2, 3, 4]);
        // The file is cut at every length from empty to one byte short, so each header field and
        // the data are missing in turn.
        byte[][] damaged =
        [
            .. Enumerable.Range(0, whole.Length).Select(length => whole[..length]),
            WavFile.Of([1], channels: 0),
            WavFile.Of([1], encoding: 2),
        ];
        foreach (var (index, bytes) in damaged.Index())
        {
            Write($"bad{index}.wav", bytes);
            Assert.Null(Resources.Load<AudioClip>($"bad{index}"));
            Assert.Contains($"bad{index}.wav", Assert.Single(TakeLog()));
        }

        var path = Write("gone.wav", whole);
        PlayLoop(Resources.Require<AudioClip>("gone"));
        // The clip has loaded and Play has been called, so the error must come from reading the
        // samples afterwards.
        File.Delete(path);
        AssertPeaks(0, 0);
        Assert.Contains("gone", Assert.Single(TakeLog()));
    }

    [Fact]
    public void Playing_sounds_allocate_nothing()
    {
        for (var i = 0; i < 40; i++)
            PlayTone();
        Assert.Equal(0, Allocated(() => Step(10)));
    }

    /// <summary>
    /// 80 samples a cycle at 32000 a second make 400 Hz, and 3200 samples hold exactly 40 cycles,
    /// so the end joins the start smoothly. The expected levels and frequencies in the tests rest
    /// on these numbers and the peak of 0.5.
    /// </summary>
    private static AudioSource PlayTone() =>
        PlayLoop(
            AudioClip.Create(
                "tone",
                32000,
                Enumerable.Range(0, 3200).Select(i => 0.5f * MathF.Sin(MathF.Tau * (i % 80) / 80))
            )
        );

    private static AudioSource PlayLoop(AudioClip clip)
    {
        var source = new SceneObject().AddComponent(new AudioSource { Clip = clip, Loop = true });
        source.Play();
        return source;
    }

    /// <summary>
    /// Takes the largest absolute value of each side on its own. At 400 Hz the 0.1 s holds 40
    /// cycles, enough to meet a crest.
    /// </summary>
    private void AssertPeaks(float left, float right)
    {
        var peaks = device.Record(this, 0.1f).Select(Vector2.Abs).Aggregate(Vector2.Max);
        Assert.Equal(left, peaks.X, 0.002f);
        Assert.Equal(right, peaks.Y, 0.002f);
    }
}
