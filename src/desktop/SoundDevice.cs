/*
 * Plays sound by letting SDL ask for it. Open ties a stream on the default device to Supply, which
 * SDL calls when the stream runs short, and Supply fills the block from the renderer that Connect
 * last set. Without a renderer it adds nothing, and the stream stays silent.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Kiroa.Engine.Audio;
using SDL;
using static SDL.SDL3;

namespace Wendrel.Desktop;

/// <summary>The system's default playback device, which SDL follows when headphones come and go.</summary>
internal sealed unsafe class SoundDevice : ISoundOutput, IDisposable
{
    private const int Channels = 2;

    private readonly float[] block = new float[512 * Channels];
    /// <summary>
    /// Lets the static callback find this object, and keeps the object from being collected until
    /// Dispose.
    /// </summary>
    private GCHandle<SoundDevice> self;
    private SDL_AudioStream* stream;
    private volatile SoundRenderer? renderer;

    private SoundDevice() => self = new(this);

    public int SampleRate => 48000;

    /// <summary>Nothing when the machine cannot play sound.</summary>
    public static SoundDevice? Open()
    {
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            return null;
        var device = new SoundDevice();
        var format = new SDL_AudioSpec
        {
            format = SDL_AUDIO_F32,
            channels = Channels,
            freq = device.SampleRate,
        };
        device.stream = SDL_OpenAudioDeviceStream(
            SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK,
            &format,
            &Supply,
            GCHandle<SoundDevice>.ToIntPtr(device.self)
        );
        if (device.stream is not null && SDL_ResumeAudioStreamDevice(device.stream))
            return device;
        // Also undoes a half-finished opening: SDL ignores a null stream, and the subsystem is
        // released.
        device.Dispose();
        return null;
    }

    public void Connect(SoundRenderer? renderer) => this.renderer = renderer;

    public void Dispose()
    {
        // The stream goes first, since its callback reads the handle freed below.
        SDL_DestroyAudioStream(stream);
        stream = null;
        self.Dispose();
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
    }

    // Called on SDL's own thread.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Supply(nint handle, SDL_AudioStream* stream, int missingBytes, int totalBytes)
    {
        var device = GCHandle<SoundDevice>.FromIntPtr(handle).Target;
        if (device.renderer is not { } render)
            return;
        // Only whole blocks of 4096 bytes are added: 5000 missing bytes take two, and the surplus
        // stays queued.
        fixed (float* samples = device.block)
            for (var size = device.block.Length * sizeof(float); missingBytes > 0; missingBytes -= size)
            {
                render(device.block);
                SDL_PutAudioStreamData(stream, (nint)samples, size);
            }
    }
}
