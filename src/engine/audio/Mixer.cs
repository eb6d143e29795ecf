using System.Runtime.InteropServices;

namespace Kiroa.Engine.Audio;

/// <summary>
/// Adds the voices up for the sound device. The device asks on a thread of its own, so the sound goes on through a
/// slow frame; voices are touched only under <see cref="Gate"/>.
/// </summary>
internal sealed class Mixer(int sampleRate)
{
    private const float Knee = 0.8f;

    private readonly List<Voice> voices = [];

    public Lock Gate { get; } = new();

    public Voice TakeVoice()
    {
        foreach (var voice in voices)
            if (voice.IsFree)
                return voice;
        voices.Add(new());
        return voices[^1];
    }

    public void Render(Span<float> samples)
    {
        samples.Clear();
        lock (Gate)
            foreach (var voice in voices)
                voice.AddTo(MemoryMarshal.Cast<float, Vector2>(samples), sampleRate);

        // Many loud sounds at once are rounded off instead of being clipped.
        foreach (ref var sample in samples)
            if (MathF.Abs(sample) > Knee)
                sample = MathF.CopySign(
                    Knee + (1 - Knee) * MathF.Tanh((MathF.Abs(sample) - Knee) / (1 - Knee)),
                    sample
                );
    }
}
