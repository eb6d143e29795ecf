/*
 * Writes a 44-byte header, then the samples interleaved, one from each channel in turn, and leaves
 * the caller's stream open.
 */
namespace Wendrel.Art.Sounds;

/// <summary>Writes channels of samples between -1 and 1 as a 16-bit WAV file.</summary>
public static class WavFile
{
    public static void Write(Stream stream, Wave[] channels)
    {
        var frameBytes = channels.Length * sizeof(short);
        var dataBytes = channels[0].Length * frameBytes;
        using var writer = new BinaryWriter(stream, System.Text.Encoding.ASCII, leaveOpen: true);
        writer.Write("RIFF"u8);
        // Counts what follows this field: 4 bytes for WAVE, 24 for the format chunk, 8 for the
        // head of the data chunk, then the samples.
        writer.Write(36 + dataBytes);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write((short)1);
        writer.Write((short)channels.Length);
        writer.Write(Wave.Rate);
        writer.Write(Wave.Rate * frameBytes);
        writer.Write((short)frameBytes);
        writer.Write((short)16);
        writer.Write("data"u8);
        writer.Write(dataBytes);
        // The first channel sets the length, so no other may be shorter.
        for (var i = 0; i < channels[0].Length; i++)
            foreach (var channel in channels)
                writer.Write((short)MathF.Round(Math.Clamp(channel.Samples[i], -1, 1) * short.MaxValue));
    }
}
