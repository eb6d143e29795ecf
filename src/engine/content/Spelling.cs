namespace Kiroa.Engine;

/// <summary>Finds the name that an author probably meant.</summary>
public static class Spelling
{
    /// <summary>The tail for an error message, such as <c> (did you mean "Offer"?)</c>; empty when nothing is close.</summary>
    public static string Hint(string written, IEnumerable<string> known)
    {
        var (closest, distance) = known
            .Select(name => (Name: name, Distance: Distance(written.ToLowerInvariant(), name.ToLowerInvariant())))
            .DefaultIfEmpty((Name: "", Distance: int.MaxValue))
            .MinBy(candidate => candidate.Distance);
        return distance <= Math.Max(2, written.Length / 3) ? $" (did you mean \"{closest}\"?)" : "";
    }

    private static int Distance(string a, string b)
    {
        var row = Enumerable.Range(0, b.Length + 1).ToArray();
        foreach (var letter in a)
        {
            var diagonal = row[0]++;
            for (var i = 1; i <= b.Length; i++)
            {
                var replaced = diagonal + (letter == b[i - 1] ? 0 : 1);
                diagonal = row[i];
                row[i] = Math.Min(replaced, Math.Min(row[i], row[i - 1]) + 1);
            }
        }
        return row[^1];
    }
}
