/*
 * Tests that an annotated string is a key the localizer knows; null and unknown keys go to
 * Require, and a value that is not a string goes to Misused.
 */
using Kiroa.Localization;

namespace Kiroa.AssetVerifier.Attributes;

/// <summary>The value is the id of a text that exists in the current language.</summary>
public sealed class VerifyLocalizationAvailableAttribute : AbstractVerifyFieldAttribute
{
    /// <summary>
    /// A key of 41 characters is shown as its first 40 and an ellipsis, one of 40 in full.
    /// </summary>
    private const int LongestKeyShown = 40;

    public override bool Verify(object? value, ICollection<Message> messages) =>
        value switch
        {
            null => Require(false, "The field can not be null.", messages),
            string key => Require(
                Localizer.ContainsLocalizedString(key),
                $"The localization key '{(key.Length > LongestKeyShown ? $"{key[..LongestKeyShown]}..." : key)}' does not exist.",
                messages
            ),
            _ => Misused("The field is not a string.", messages),
        };
}
