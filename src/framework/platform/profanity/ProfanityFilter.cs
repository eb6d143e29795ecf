using System.Globalization;

namespace Kiroa.ProfanityFilter;

/// <summary>Tells whether what a player has typed is, as a whole, on the list of forbidden words.</summary>
public sealed class ProfanityFilter : DataAsset
{
    private const string ResourceName = "ProfanityFilter";

    private static readonly PerWorld<ProfanityFilter?> instance = new();

    [Authored]
    private ProfanityFilterAsset? profanityFilterAsset;

    /// <summary>Null when the asset is missing. Nothing is forbidden then.</summary>
    public static ProfanityFilter? Instance =>
        instance.Value = instance.Value.OrNull() ?? Resources.Load<ProfanityFilter>(ResourceName);

    public static bool ContainsProfanity(string? input)
    {
        if (string.IsNullOrEmpty(input) || Instance?.profanityFilterAsset.OrNull()?.Data is not { } forbidden)
            return false;
        var isForbidden = forbidden.Contains(input.ToLower(CultureInfo.CurrentCulture));
        if (isForbidden)
            Log.Info($"Profanity detected {input}!");
        return isForbidden;
    }
}
