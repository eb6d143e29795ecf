namespace Kiroa.Testing;

/// <summary>Makes small WAV files.</summary>
public static class WavFile
{
    public const int Rate = 6000;

    /// <summary>A mono sound that stays at half of full level.</summary>
    public static byte[] Level(float seconds) => Of([.. Enumerable.Repeat<byte>(192, (int)(seconds * Rate))]);

    /// <summary>The samples' bytes, after a chunk of odd length that a reader has to skip.</summary>
    public static byte[] Of(byte[] data, int bits = 8, int channels = 1, int encoding = 1) =>
        [
            .. "RIFF"u8,
            .. Bytes(46 + data.Length, 4),
            .. "WAVEfmt "u8,
            .. Bytes(16, 4),
            .. Bytes(encoding, 2),
            .. Bytes(channels, 2),
            .. Bytes(Rate, 4),
            .. Bytes(Rate * channels * bits / 8, 4),
            .. Bytes(channels * bits / 8, 2),
            .. Bytes(bits, 2),
            .. "note"u8,
            .. Bytes(1, 4),
            0,
            0,
            .. "data"u8,
            .. Bytes(data.Length, 4),
            .. data,
        ];

    private static byte[] Bytes(int value, int count) => BitConverter.GetBytes(value)[..count];
}
