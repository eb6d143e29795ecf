using Kiroa.Extensions;
using Kiroa.Localization;

namespace Wendrel.Extensions;

/// <summary>Amounts of money as the player's language writes them.</summary>
public static class IntExtension
{
    /// <param name="cultureString">Without one, the culture that the catalogue names, or else the system's.</param>
    public static string ToCredits(this int i, string? cultureString = null) =>
        i.IntToStringCulture(cultureString ?? Localizer.Culture.Name);
}
