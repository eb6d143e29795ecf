using System.Runtime.InteropServices;
using Kiroa.Engine.Audio;

namespace Kiroa.Testing;

/// <summary>A sound device that hands the mixer's output to the test.</summary>
public sealed class CapturedSound : ISoundOutput
{
    private SoundRenderer? renderer;

    public int SampleRate => 48000;

    public void Connect(SoundRenderer? renderer) => this.renderer = renderer;

    /// <summary>Runs the world, and gives what was heard meanwhile: x on the left and y on the right.</summary>
    public Vector2[] Record(TestWorld world, float seconds)
    {
        var framesInAStep = SampleRate / 60;
        var heard = new Vector2[Scalar.RoundToInt(seconds * 60) * framesInAStep];
        for (var at = 0; at < heard.Length; at += framesInAStep)
        {
            world.Step();
            renderer?.Invoke(MemoryMarshal.Cast<Vector2, float>(heard.AsSpan(at, framesInAStep)));
        }
        return heard;
    }
}
