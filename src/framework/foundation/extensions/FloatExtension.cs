/*
 * Turns seconds into time spans, and floats into text in a named culture or the current one.
 */
using System.Globalization;

namespace Kiroa.Extensions;

/// <summary>Floats as durations and as a player's culture writes them.</summary>
public static class FloatExtension
{
    /// <summary>
    /// The limits are tested first because FromSeconds throws beyond them, so infinities become the
    /// largest or smallest span.
    /// </summary>
    public static TimeSpan ToTimeSpan(this float seconds) =>
        seconds <= TimeSpan.MinValue.TotalSeconds ? TimeSpan.MinValue
        : seconds >= TimeSpan.MaxValue.TotalSeconds ? TimeSpan.MaxValue
        : TimeSpan.FromSeconds(seconds);

    /// <summary>
    /// Two digits give the format N2, which writes 1234.5 as 1,234.50 in en-US.
    /// </summary>
    public static string ToStringCulture(this float value, int digits = 0, string? cultureName = null) =>
        value.ToString($"N{digits}", NamedOrCurrentCulture(cultureName));

    public static string ToStringCultureCurrency(this float value, string? cultureName = null) =>
        value.ToString("C", NamedOrCurrentCulture(cultureName));

    /// <summary>
    /// The format multiplies by 100, so 0.25 is written as 25 percent.
    /// </summary>
    public static string ToStringPercentage(this float value) => value.ToString("P0", CultureInfo.CurrentCulture);

    /// <summary>Zero counts as positive.</summary>
    public static bool HaveSameSign(this float first, float second) => Scalar.Sign(first) == Scalar.Sign(second);

    /// <summary>
    /// An unknown name throws, since only predefined cultures are accepted.
    /// </summary>
    internal static CultureInfo NamedOrCurrentCulture(string? name) =>
        string.IsNullOrEmpty(name)
            ? CultureInfo.CurrentCulture
            : CultureInfo.GetCultureInfo(name, predefinedOnly: true);
}
