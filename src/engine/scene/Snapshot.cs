namespace Kiroa.Engine;

/// <summary>A borrowed list, for walking things that the walk itself may change. Dispose it to give it back.</summary>
public readonly struct Snapshot<T> : IDisposable
{
    [ThreadStatic]
    private static Stack<List<T>>? spare;

    public Snapshot() => Items = spare is { Count: > 0 } ? spare.Pop() : [];

    public List<T> Items { get; }

    public List<T>.Enumerator GetEnumerator() => Items.GetEnumerator();

    public void Dispose()
    {
        Items.Clear();
        (spare ??= []).Push(Items);
    }
}
