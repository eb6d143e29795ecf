using System.Globalization;

namespace Kiroa.Extensions;

/// <summary>Texts and arithmetic for whole numbers.</summary>
public static class IntExtension
{
    /// <summary>With group separators. A language without a country is written as in the United States.</summary>
    public static string IntToStringCulture(this int value, string? cultureName = null)
    {
        var culture = FloatExtension.NamedOrCurrentCulture(cultureName);
        return value.ToString("N0", culture.IsNeutralCulture ? CultureInfo.GetCultureInfo("en-US") : culture);
    }

    public static int Fibonacci(this int n)
    {
        var (current, next) = (0, 1);
        for (var i = 0; i < n; i++)
            (current, next) = (next, unchecked(current + next));
        return current;
    }

    /// <summary>The remainder, which is never negative for a positive <paramref name="b"/>.</summary>
    public static int Mod(this int a, int b) => a % b < 0 ? a % b + b : a % b;
}
