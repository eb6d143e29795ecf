/*
 * Picks prime table sizes: GetPrime takes the smallest listed prime that is large enough, and
 * beyond the list searches the odd numbers with IsPrime.
 */
namespace Kiroa.General;

/// <summary>Prime sizes for hash tables.</summary>
public static class HashHelpers
{
    // csharpier-ignore
    private static readonly int[] primes =
    [
        3, 7, 11, 17, 23, 29, 37, 47, 59, 71, 89, 107, 131, 163, 197, 239, 293, 353, 431, 521, 631, 761, 919, 1103,
        1327, 1597, 1931, 2333, 2801, 3371, 4049, 4861, 5839, 7013, 8419, 10111, 12143, 14557, 17467, 20981, 25163,
        30197, 36251, 43499, 52223, 62653, 75209, 90247, 108343, 130003, 156019, 187273, 224729, 269713, 323707,
        388499, 466267, 559631, 671633, 806059, 967427, 1161059, 1393471, 1672421, 2007193, 2408969, 2891171, 3469919,
        4164497, 4998113, 5998609, 7199369,
    ];

    /// <summary>By trial division, which lets 1 pass.</summary>
    public static bool IsPrime(int candidate)
    {
        if (int.IsEvenInteger(candidate))
            return candidate == 2;
        // A composite number has a divisor no greater than its root. For 91 the limit is 9, and 7
        // divides it.
        var limit = (int)MathF.Sqrt(candidate);
        for (var divisor = 3; divisor <= limit; divisor += 2)
            if (candidate % divisor == 0)
                return false;
        return true;
    }

    /// <summary>The size of a table for at least <paramref name="min"/> entries.</summary>
    public static int GetPrime(int min)
    {
        // Relies on the list being in ascending order: 8 gives 11, and zero or less gives 3.
        if (min <= primes[^1])
            return primes.First(prime => prime >= min);
        // Setting the lowest bit makes an even start odd, so 7199370 begins at 7199371. Stopping
        // at int.MaxValue keeps the step from overflowing, and min is then returned as it is.
        for (var candidate = min | 1; candidate != int.MaxValue; candidate += 2)
            if (IsPrime(candidate))
                return candidate;
        return min;
    }

    public static int GetMinPrime() => primes[0];
}
