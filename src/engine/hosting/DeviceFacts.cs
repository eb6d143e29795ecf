using System.Globalization;
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;

namespace Kiroa.Engine;

/// <summary>The operating system of a host.</summary>
public enum PlatformKind
{
    Linux,
    Windows,
    MacOS,
    Android,
    iOS,
}

/// <summary>What the machine is like.</summary>
public sealed record DeviceFacts
{
    /// <summary>Every language that a host can report, by its English name.</summary>
    public static IReadOnlyList<string> Languages { get; } =
        """
            Arabic Bulgarian Catalan Chinese Croatian Czech Danish Dutch English Estonian Finnish French German Greek Hebrew
            Hindi Hungarian Icelandic Indonesian Italian Japanese Korean Latvian Lithuanian Norwegian Polish Portuguese
            Romanian Russian Serbian Slovak Slovenian Spanish Swedish Thai Turkish Ukrainian Vietnamese ChineseSimplified
            ChineseTraditional Unknown
            """.Split([' ', '\r', '\n'], StringSplitOptions.RemoveEmptyEntries);

    /// <summary>
    /// The name in <see cref="Languages"/> of a language code such as <c>de</c> or <c>nb</c>, spoken in a country such as
    /// <c>CN</c>: English for none, and Unknown for one that is not there.
    /// </summary>
    public static string LanguageOf(string? language, string? country = null)
    {
        if (language is null or "" or "C" or "POSIX")
            return "English";
        if (language.Equals("zh", StringComparison.OrdinalIgnoreCase) && country?.ToUpperInvariant() is { } region)
            return region is "CN" or "SG" ? "ChineseSimplified"
                : region is "TW" or "HK" or "MO" ? "ChineseTraditional"
                : "Chinese";
        try
        {
            // Norwegian Bokmål is Norwegian.
            var english = CultureInfo.GetCultureInfo(language, predefinedOnly: true).EnglishName;
            return Languages.FirstOrDefault(name => english == name || english.StartsWith($"{name} ")) ?? "Unknown";
        }
        catch (CultureNotFoundException)
        {
            return "Unknown";
        }
    }

    /// <summary>The user's language: one of <see cref="Languages"/>.</summary>
    public string SystemLanguage { get; init; } = "English";

    /// <summary>Pixels per inch; never 0.</summary>
    public float ScreenDensity
    {
        get;
        init => field = value > 0 ? value : field;
    } = 96;

    /// <summary>The whole display in pixels, of which the window may cover a part.</summary>
    public (int Width, int Height) DisplaySize { get; init; } = (1920, 1080);

    public PlatformKind Platform { get; init; } =
        System.OperatingSystem.IsWindows() ? PlatformKind.Windows
        : System.OperatingSystem.IsMacOS() ? PlatformKind.MacOS
        : PlatformKind.Linux;

    /// <summary>Whether the host is an authoring tool, in which outside services are simulated. The desktop is not.</summary>
    public bool IsEditor { get; init; }

    public string OperatingSystem { get; init; } = RuntimeInformation.OSDescription;

    public int ProcessorCount { get; init; } = Environment.ProcessorCount;

    /// <summary>Stays the same on one machine, without spelling out its name.</summary>
    public string UniqueIdentifier
    {
        get =>
            field ??= Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(Environment.MachineName)), 0, 16);
        init;
    }
}
