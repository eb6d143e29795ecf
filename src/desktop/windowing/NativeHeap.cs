using System.Runtime.InteropServices;

namespace Wendrel.Desktop.Windowing;

/// <summary>
/// How the C library serves large blocks. It takes each from the system and gives it back when it is freed, until the
/// first is freed: then it raises the size that counts as large, so later blocks of that size come from its own heap,
/// which keeps them when they are freed. A software rasteriser holds the pixels of every render target in such
/// blocks, and a target that is made and let go again would each time leave megabytes behind that nothing uses. A
/// fixed size gives every one of them back. Of the smaller blocks, the heap gives back by itself only the free space
/// at its very top, so what a scene change frees below a block still in use stays until it is asked for.
/// </summary>
internal static partial class NativeHeap
{
    private const int LargeBlockOption = -3;

    /// <summary>The C library's own first choice.</summary>
    private const int LargeBlock = 128 * 1024;

    /// <summary>Before the graphics driver makes anything.</summary>
    public static void GiveLargeBlocksBack()
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            SetOption(LargeBlockOption, LargeBlock);
        }
        catch (Exception missing) when (missing is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library than the usual one, which manages its heap in its own way.
        }
    }

    /// <summary>Gives the free space within the heap back to the system, which then has the memory in use alone.</summary>
    public static void GiveFreeSpaceBack()
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            Trim(0);
        }
        catch (Exception missing) when (missing is DllNotFoundException or EntryPointNotFoundException)
        {
            // As above.
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int SetOption(int option, int value);

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int Trim(nuint pad);
}
