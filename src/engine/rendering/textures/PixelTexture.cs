using System.Runtime.InteropServices;

namespace Kiroa.Engine.Rendering;

/// <summary>A texture whose pixels are in memory, bottom row first. Call <see cref="Apply()"/> after changing them.</summary>
public sealed class PixelTexture(int width, int height, PixelFormat format = PixelFormat.Color) : Texture(width, height)
{
    private readonly byte[] bytes = new byte[Math.Max(width, 1) * Math.Max(height, 1) * (int)format];
    private Range? changedRows;

    public PixelFormat Format => format;

    public Span<byte> Bytes => bytes;

    /// <summary>The pixels of the <see cref="PixelFormat.Color"/> format, with straight alpha.</summary>
    public Span<Color32> Pixels => MemoryMarshal.Cast<byte, Color32>(Bytes);

    public ref Color32 this[int x, int y] => ref Pixels[y * Width + x];

    public void Apply() => Apply(0, Height);

    /// <summary>Says that only these rows have changed, which is cheaper for a large texture.</summary>
    public void Apply(int firstRow, int rows)
    {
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
}

/// <summary>Each value is the number of bytes in a pixel.</summary>
public enum PixelFormat
{
    /// <summary>Alpha alone, drawn as white: for glyphs.</summary>
    Coverage = 1,
    Color = 4,
}
