namespace Kiroa.Engine.Audio;

/// <summary>Fills a buffer with the next stereo frames, left then right, each sample from -1 to 1.</summary>
public delegate void SoundRenderer(Span<float> samples);

/// <summary>A host's sound device.</summary>
public interface ISoundOutput
{
    /// <summary>Frames a second.</summary>
    int SampleRate { get; }

    /// <summary>Has the device draw its sound from a renderer, on any thread, or be silent without one.</summary>
    void Connect(SoundRenderer? renderer);
}
