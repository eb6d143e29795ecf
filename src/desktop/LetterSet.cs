using System.Runtime.InteropServices;

namespace Wendrel.Desktop;

/// <summary>
/// The letters that the C library takes text in, by which the desktop's own message windows on Linux draw theirs. The
/// user's language may name a locale that the system lacks, and then only plain ASCII is taken: such a window would end
/// its text at the first letter beyond that, as German does at "ö".
/// </summary>
internal static partial class LetterSet
{
    private const int Letters = 0;

    /// <summary>Takes the user's locale for letters, or else one of the C library's own that takes every letter.</summary>
    public static void TakeEveryLetter()
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            if (SetLocale(Letters, "") == 0)
                SetLocale(Letters, "C.UTF-8");
        }
        catch (Exception missing) when (missing is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library than the usual one, which reads the text in its own way.
        }
    }

    [LibraryImport("libc", EntryPoint = "setlocale", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint SetLocale(int category, string locale);
}
