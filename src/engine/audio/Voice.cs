namespace Kiroa.Engine.Audio;

/// <summary>One clip being heard. It changes its level gradually, because a sudden change is a click.</summary>
internal sealed class Voice
{
    private const float SecondsForFullSwing = 0.01f;

    private short[] samples = [];
    private int channels;
    private int frameCount;
    private int frequency;
    private double position;
    private Vector2 gain;

    /// <summary>The level wanted on the left and on the right.</summary>
    public Vector2 Gain { get; set; }
    public float Pitch { get; set; }
    public bool Loop { get; set; }

    /// <summary>Whether a source still steers this voice. Without one it plays out, or fades if it has no gain.</summary>
    public bool IsOwned { get; set; }

    public bool IsFree => !IsOwned && frameCount == 0;

    public void Begin(AudioClip clip, short[] clipSamples, double start, Vector2 firstGain)
    {
        (samples, channels, frequency) = (clipSamples, clip.Channels, clip.Frequency);
        (frameCount, position, IsOwned) = (samples.Length / channels, start, true);
        // From its start a clip keeps its own attack; from anywhere else it has to be faded in.
        gain = start == 0 ? firstGain : Vector2.Zero;
    }

    public void AddTo(Span<Vector2> frames, int sampleRate)
    {
        var step = (double)Pitch * frequency / sampleRate;
        var slew = new Vector2(1 / (SecondsForFullSwing * sampleRate));
        for (var i = 0; i < frames.Length && frameCount > 0; i++)
        {
            gain = Vector2.Clamp(Gain, gain - slew, gain + slew);
            frames[i] += Interpolate() * gain / 32768;
            position += step;
            if (position >= 0 && position < frameCount)
                continue;
            if (Loop)
                position -= Math.Floor(position / frameCount) * frameCount;
            else
                End();
        }
        if (!IsOwned && (gain.Equals(Vector2.Zero) || step == 0))
            End();
    }

    private void End() => (samples, frameCount) = ([], 0);

    // A cubic through four frames: a straight line between two would hiss when the rates differ.
    private Vector2 Interpolate()
    {
        var index = (int)position;
        var t = (float)(position - index);
        var (a, b, c, d) = (FrameAt(index - 1), FrameAt(index), FrameAt(index + 1), FrameAt(index + 2));
        return b + 0.5f * t * (c - a + t * (2 * a - 5 * b + 4 * c - d + t * (3 * (b - c) + d - a)));
    }

    private Vector2 FrameAt(int index)
    {
        if ((uint)index >= frameCount)
            index = Loop ? (index + frameCount) % frameCount : Math.Clamp(index, 0, frameCount - 1);
        return new(samples[index * channels], samples[index * channels + channels - 1]);
    }
}
