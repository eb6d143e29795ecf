using System.Runtime.InteropServices;

namespace Wendrel.Desktop;

/// <summary>
/// The letters that the C library takes text in, by which the desktop's own message windows on Linux draw theirs. The
/// user's language may name a locale that the system lacks, or the user's settings a plain one such as "C", and then
/// only plain ASCII is taken: such a window would end its text at the first letter beyond that, as German does at "ö".
/// The window takes the whole locale from the environment again as it opens, so that is where the letters must be
/// named.
/// </summary>
internal static partial class LetterSet
{
    private const int Letters = 0;

    /// <summary>What the C library is asked for to name the character set of the locale's letters.</summary>
    private const int CharacterSet = 14;
    private const string Whole = "LC_ALL";

    /// <summary>The C library's own locales that take every letter, as its versions spell them.</summary>
    private static readonly string[] EveryLetter = ["C.UTF-8", "C.utf8"];

    /// <summary>The parts of a locale besides its letters, which a setting of the whole locale would name as well.</summary>
    private static readonly string[] Others =
    [
        "LC_NUMERIC",
        "LC_TIME",
        "LC_COLLATE",
        "LC_MONETARY",
        "LC_MESSAGES",
        "LC_PAPER",
        "LC_NAME",
        "LC_ADDRESS",
        "LC_TELEPHONE",
        "LC_MEASUREMENT",
        "LC_IDENTIFICATION",
    ];

    /// <summary>
    /// Takes the user's locale for letters when it takes every letter, or else one of the C library's own that does,
    /// and names that in the environment for letters alone, leaving the user's other settings as they were.
    /// </summary>
    public static void TakeEveryLetter()
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            if (SetLocale(Letters, "") != 0 && TakesEveryLetter())
                return;
            if (EveryLetter.FirstOrDefault(name => SetLocale(Letters, name) != 0) is not { } taken)
                return;
            if (Environment.GetEnvironmentVariable(Whole) is { Length: > 0 } whole)
            {
                foreach (var other in Others)
                    SetVariable(other, whole, overwrite: 1);
                UnsetVariable(Whole);
            }
            SetVariable("LC_CTYPE", taken, overwrite: 1);
        }
        catch (Exception missing) when (missing is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library than the usual one, which reads the text in its own way.
        }
    }

    private static bool TakesEveryLetter() =>
        string.Equals(Marshal.PtrToStringUTF8(LanguageFact(CharacterSet)), "UTF-8", StringComparison.OrdinalIgnoreCase);

    [LibraryImport("libc", EntryPoint = "setlocale", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint SetLocale(int category, string locale);

    [LibraryImport("libc", EntryPoint = "nl_langinfo")]
    private static partial nint LanguageFact(int item);

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetVariable(string name, string value, int overwrite);

    [LibraryImport("libc", EntryPoint = "unsetenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int UnsetVariable(string name);
}
