/*
 * Parses the chunk headers of a WAV stream into a record of where the samples lie and how they are
 * stored, and later turns those samples into 16-bit ones. Read walks the chunks until it reaches
 * the data after a format, and ReadFormatChunk rejects what Decode could not handle. ReadSamples
 * relies on the offset and frame count found by Read, so it needs a seekable stream with the same
 * content, though not the same stream object.
 */
using System.Buffers.Binary;
using System.Runtime.InteropServices;

namespace Kiroa.Engine.Audio;

/// <summary>The layout of a mono or stereo WAV file of whole or floating-point samples.</summary>
internal sealed record WavFormat(int Channels, int Rate, int BytesPerSample, bool IsFloat)
{
    private const int WholeNumbers = 1;
    private const int FloatingPoint = 3;
    private const int Extensible = 0xfffe;

    public long DataOffset { get; private init; }
    public int FrameCount { get; private init; }

    /// <summary>Reads the header only.</summary>
    /// <exception cref="InvalidDataException">The file is damaged, or of a kind that cannot be played.</exception>
    public static WavFormat Read(Stream file)
    {
        Span<byte> head = stackalloc byte[12];
        if (file.ReadAtLeast(head, 12, false) < 12 || !head.StartsWith("RIFF"u8) || !head.EndsWith("WAVE"u8))
            throw new InvalidDataException("this is not a WAV file");

        WavFormat? format = null;
        while (file.ReadAtLeast(head[..8], 8, false) == 8)
        {
            var (start, size) = (file.Position, BinaryPrimitives.ReadUInt32LittleEndian(head[4..]));
            // The size is unsigned and can reach 4 GB; this bound also keeps the casts to int
            // below from overflowing.
            if (size > Math.Min(file.Length - start, int.MaxValue))
                throw new InvalidDataException("the sound is cut short");
            if (head.StartsWith("fmt "u8))
                format = ReadFormatChunk(file, (int)size);
            else if (head.StartsWith("data"u8) && format is not null)
                return format with
                {
                    DataOffset = start,
                    FrameCount = (int)size / (format.Channels * format.BytesPerSample),
                };
            // Chunks are padded to an even length, so one of 5 bytes at 20 is followed by the next
            // at 26. Seeking from the start also passes over whatever ReadFormatChunk left unread.
            file.Position = start + size + size % 2;
        }
        throw new InvalidDataException("the sound has no format or no samples");
    }

    public short[] ReadSamples(Stream file)
    {
        var samples = new short[FrameCount * Channels];
        file.Position = DataOffset;
        // Here the file's bytes already have the layout of the array and need no decoding.
        if (BytesPerSample == sizeof(short) && BitConverter.IsLittleEndian)
        {
            file.ReadExactly(MemoryMarshal.AsBytes(samples.AsSpan()));
            return samples;
        }

        // The block is a whole number of samples, so none is split between two reads.
        Span<byte> block = stackalloc byte[4096 * BytesPerSample];
        for (var done = 0; done < samples.Length; )
        {
            var bytes = block[..(Math.Min(samples.Length - done, 4096) * BytesPerSample)];
            file.ReadExactly(bytes);
            for (var i = 0; i < bytes.Length; i += BytesPerSample)
                samples[done++] = Decode(bytes.Slice(i, BytesPerSample));
        }
        return samples;
    }

    /// <summary>
    /// Full scale in floating point, 1.0, becomes 32768 and is held at 32767. Single bytes are
    /// unsigned around 128, so 0 gives -32768 and 255 gives 32512. Wider whole numbers keep their
    /// two highest bytes, which come last.
    /// </summary>
    private short Decode(ReadOnlySpan<byte> sample) =>
        IsFloat ? short.CreateSaturating(BinaryPrimitives.ReadSingleLittleEndian(sample) * 32768)
        : sample.Length == 1 ? (short)(sample[0] - 128 << 8)
        : BinaryPrimitives.ReadInt16LittleEndian(sample[^2..]);

    private static WavFormat ReadFormatChunk(Stream file, int size)
    {
        // A shorter chunk leaves zeros behind it, so an extensible header without its encoding at
        // 24 is rejected below.
        var chunk = new byte[26];
        file.ReadExactly(chunk.AsSpan(0, Math.Min(size, chunk.Length)));
        int Word(int offset) => BinaryPrimitives.ReadUInt16LittleEndian(chunk.AsSpan(offset));

        var (encoding, channels, bits) = (Word(0) == Extensible ? Word(24) : Word(0), Word(2), Word(14));
        var rate = BinaryPrimitives.ReadInt32LittleEndian(chunk.AsSpan(4));
        if ((encoding, bits) is not ((WholeNumbers, 8 or 16 or 24 or 32) or (FloatingPoint, 32)))
            throw new InvalidDataException("the samples are compressed or of an unknown size");
        // Ruling out zero channels also protects the division in Read. A rate too large for an int
        // turns negative and fails here.
        if (channels is not (1 or 2) || rate is < 1000 or > 384_000)
            throw new InvalidDataException($"a sound of {channels} channels at {rate} Hz cannot be played");
        return new(channels, rate, bits / 8, encoding == FloatingPoint);
    }
}
