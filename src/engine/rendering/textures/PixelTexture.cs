using System.Runtime.InteropServices;

namespace Kiroa.Engine.Rendering;

/// <summary>A texture whose pixels are in memory, bottom row first. Call <see cref="Apply()"/> after changing them.</summary>
public sealed class PixelTexture(int width, int height, PixelFormat format = PixelFormat.Color) : Texture(width, height)
{
    private byte[]? bytes;
    private PixelBlock? read;
    private Task<PixelBlock>? reading;
    private Range? changedRows;

    public PixelFormat Format => format;

    public Span<byte> Bytes
    {
        get
        {
            if (bytes is null && read is null)
                Read();
            return read is null ? bytes : read.Span;
        }
    }

    /// <summary>The pixels of the <see cref="PixelFormat.Color"/> format, with straight alpha.</summary>
    public Span<Color32> Pixels => MemoryMarshal.Cast<byte, Color32>(Bytes);

    public ref Color32 this[int x, int y] => ref Pixels[y * Width + x];

    /// <summary>Gives the pixels of a picture from a file, which then need only be in memory while they are used.</summary>
    internal Func<PixelBlock>? Source { private get; set; }

    public void Apply() => Apply(0, Height);

    /// <summary>Says that only these rows have changed, which is cheaper for a large texture.</summary>
    public void Apply(int firstRow, int rows)
    {
        _ = Bytes;
        Source = null;
        var earlier = changedRows ?? firstRow..firstRow;
        changedRows = Math.Min(earlier.Start.Value, firstRow)..Math.Max(earlier.End.Value, firstRow + rows);
        Changed();
    }

    /// <summary>For the device: the rows that have changed since it last asked.</summary>
    public (int First, int Count) TakeChangedRows()
    {
        var rows = (changedRows ?? ..).GetOffsetAndLength(Height);
        changedRows = null;
        return rows;
    }

    /// <summary>For the device, when it has its copy: lets go of pixels that can be read again.</summary>
    public void Unload()
    {
        if (Source is null)
            return;
        read?.Dispose();
        (read, bytes) = (null, null);
    }

    /// <summary>Starts reading the source in the background.</summary>
    internal void ReadAhead() => reading = Task.Run(Source!);

    private byte[] Blank() => new byte[Width * Height * (int)format];

    protected override void OnDestroy()
    {
        base.OnDestroy();
        read?.Dispose();
        read = null;
    }

    private void Read()
    {
        if (Source is null)
        {
            bytes = Blank();
            return;
        }
        try
        {
            read = reading is null ? Source() : reading.GetAwaiter().GetResult();
        }
        catch (InvalidDataException error)
        {
            Log.Error($"The picture \"{Name}\" cannot be read: {error.Message}", this);
            bytes = Blank();
        }
        finally
        {
            reading = null;
        }
    }
}

/// <summary>Each value is the number of bytes in a pixel.</summary>
public enum PixelFormat
{
    /// <summary>Alpha alone, drawn as white: for glyphs.</summary>
    Coverage = 1,
    Color = 4,
}
