namespace Kiroa.Localization;

/// <summary>How the language is chosen.</summary>
public sealed class LocalizationOptions
{
    /// <summary>Whether the language follows the system's.</summary>
    [Authored]
    public bool Automatic { get; private set; } = true;

    [Authored]
    public string DefaultLanguage { get; private set; } = "";

    /// <summary>Languages in whose place the default one is used.</summary>
    [Authored]
    public string[] IgnoredLanguages { get; private set; } = [];
}
