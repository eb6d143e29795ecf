/*
 * Renders all sounds once, splits them into channels and checks the samples for faults an ear
 * would notice: clipping, faintness, and clicks at the ends or at a loop's seam. Decode turns each
 * piece into one Channel per side, and the path tells which channels loop and which are music. The
 * last test covers the notation that turns text into notes and keys.
 */
using System.Runtime.InteropServices;
using Wendrel.Art.Sounds;

namespace Wendrel.Art.Tests;

public sealed class SoundTests
{
    private static readonly Channel[] channels = [.. new SoundWorkshop().Pieces("").AsParallel().SelectMany(Decode)];

    /// <summary>
    /// The cast to int matters, because Math.Abs throws for the lowest short.
    /// </summary>
    [Fact]
    public void No_sound_clips_and_none_is_too_faint_to_hear() =>
        Assert.All(
            channels,
            channel => Assert.InRange(channel.Samples.Max(sample => Math.Abs((int)sample)), 2000, 30000)
        );

    [Fact]
    public void Effects_start_and_end_in_silence() =>
        Assert.All(
            channels.Where(channel => !channel.Loops),
            channel => Assert.InRange(Math.Abs(channel.Samples[0]) + Math.Abs(channel.Samples[^1]), 0, 8)
        );

    [Fact]
    public void No_loop_bends_more_sharply_at_its_seam_than_beside_it() =>
        Assert.All(
            channels.Where(channel => channel.Loops),
            channel =>
            {
                var beside = Enumerable.Range(2, 40).Max(step => Math.Max(channel.Bend(step), channel.Bend(-1 - step)));
                // Both bends here span the seam between the last sample and the first, while those
                // beside it, 2 to 41 and -3 to -42, do not touch it. The added 2 leaves room for
                // rounding in very quiet loops.
                Assert.InRange(Math.Max(channel.Bend(-1), channel.Bend(0)), 0, beside * 1.5 + 2);
            }
        );

    [Fact]
    public void Music_is_stereo_and_plays_half_a_minute_before_it_repeats()
    {
        var songs = channels.Where(channel => channel.IsMusic).GroupBy(channel => channel.Path).ToList();

        Assert.Equal(6, songs.Count);
        Assert.All(songs, sides => Assert.Equal(2, sides.Count(side => side.Samples.Length >= 30 * Wave.Rate)));
    }

    [Fact]
    public void Symbols_share_their_bar_and_a_hold_crosses_the_bar_line()
    {
        // Each bar lasts 1, however many symbols it has: four take 0.25 each, two take 0.5. Bb4
        // starts at 0.5 and is held through the first half of the next bar, which makes its length
        // 1.
        Assert.Equal(
            [new("A4", 0, 0.25f), new("Bb4", 0.5f, 1), new("C#5", 1.5f, 0.5f)],
            Notation.Read("A4 . Bb4 - | - C#5", 2)
        );
        Assert.Equal([69, 70, 73], new[] { "A4", "Bb4", "C#5" }.Select(Notation.Key));
        // The chord is built upwards from the lowest key allowed, so G minor from 57 starts on B
        // flat, not on its root.
        Assert.Equal([58, 62, 67], Notation.Keys("Gm", "x", lowest: 57));
        Assert.Throws<FormatException>(() => Notation.Read("C4 | D4 | E4", 8));
    }

    /// <summary>
    /// Reads 16-bit WAV with a plain 44-byte header: the channel count is at 22 and the data size
    /// at 40, so an extra chunk before the data would break it. Samples are interleaved, so in
    /// stereo side 0 takes 0, 2, 4 and side 1 takes 1, 3, 5.
    /// </summary>
    private static IEnumerable<Channel> Decode(Piece piece)
    {
        using var stream = new MemoryStream();
        piece.Write(stream);
        var bytes = stream.ToArray();
        var count = BitConverter.ToInt16(bytes, 22);
        var samples = MemoryMarshal.Cast<byte, short>(bytes.AsSpan(44, BitConverter.ToInt32(bytes, 40))).ToArray();
        return Enumerable
            .Range(0, count)
            .Select(side => new Channel(piece.Path, [.. samples.Where((_, i) => i % count == side)]));
    }

    private sealed record Channel(string Path, short[] Samples)
    {
        public bool IsMusic => Path.StartsWith("music/");
        public bool Loops => IsMusic || Path.EndsWith("-loop.wav");

        /// <summary>The second difference at a sample, counted round the loop: a click is a spike in it.</summary>
        public int Bend(int index) => Math.Abs(At(index - 1) - 2 * At(index) + At(index + 1));

        public override string ToString() => Path;

        /// <summary>
        /// Adding the length once lets indices down to minus the length wrap round.
        /// </summary>
        private int At(int index) => Samples[(index + Samples.Length) % Samples.Length];
    }
}
