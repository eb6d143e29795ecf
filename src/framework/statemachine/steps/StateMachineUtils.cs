namespace Kiroa.StateMachine;

/// <summary>How a condition compares its first value with its second.</summary>
public enum Comparer
{
    NotEqual,
    Equal,
    Less,
    LessOrEqual,
    Greater,
    GreaterOrEqual,
}

/// <summary>The comparisons behind every condition that has a <see cref="Comparer"/>.</summary>
public static class StateMachineUtils
{
    public static bool CompareInt(int a, int b, Comparer comparer) => Compare(a, b, comparer);

    /// <summary>Exact, without a tolerance.</summary>
    public static bool CompareFloat(float a, float b, Comparer comparer) => Compare(a, b, comparer);

    /// <summary>Equality is ordinal; order is that of the current culture.</summary>
    public static bool CompareString(string? a, string? b, Comparer comparer)
    {
        var rule = comparer is Comparer.Equal or Comparer.NotEqual
            ? StringComparison.Ordinal
            : StringComparison.CurrentCulture;
        return Compare(string.Compare(a, b, rule), 0, comparer);
    }

    private static bool Compare<T>(T a, T b, Comparer comparer)
        where T : INumber<T> =>
        comparer switch
        {
            Comparer.NotEqual => a != b,
            Comparer.Equal => a == b,
            Comparer.Less => a < b,
            Comparer.LessOrEqual => a <= b,
            Comparer.Greater => a > b,
            Comparer.GreaterOrEqual => a >= b,
            _ => false,
        };
}
