namespace Kiroa.StateMachine;

/// <summary>Makes arrays for the queries that fill one.</summary>
internal static class ResultArray
{
    private const int Capacity = 64;

    /// <summary>A fresh array of just the entries that the query says it has stored.</summary>
    public static T[] Of<T>(Func<T[], int> fill)
    {
        var room = new T[Capacity];
        return room[..fill(room)];
    }
}
