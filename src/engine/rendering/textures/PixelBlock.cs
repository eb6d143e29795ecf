using System.Runtime.InteropServices;

namespace Kiroa.Engine.Rendering;

/// <summary>
/// Pixels read from a file, outside the managed heap. The device takes its copy and lets them go, and they go back to
/// the system at once, where an array would wait for the next full collection beside the device's copy.
/// </summary>
internal sealed unsafe class PixelBlock : IDisposable
{
    private readonly int length;
    private byte* start;

    public PixelBlock(int length)
    {
        this.length = length;
        start = (byte*)NativeMemory.Alloc((nuint)length);
    }

    ~PixelBlock() => Free();

    public nint Start => (nint)start;

    public Span<byte> Span => new(start, length);

    public void Dispose()
    {
        Free();
        GC.SuppressFinalize(this);
    }

    private void Free()
    {
        NativeMemory.Free(start);
        start = null;
    }
}
