namespace Kiroa.Graphs.Astar;

/// <summary>Hands out the lowest priority first and, unlike the base library's queue, equals in order of arrival.</summary>
public sealed class PriorityQueue<P, V>
{
    private readonly System.Collections.Generic.PriorityQueue<V, (P Priority, long Arrival)> list = new();
    private long arrivals;

    public bool IsEmpty => list.Count == 0;

    public void Enqueue(P priority, V value) => list.Enqueue(value, (priority, arrivals++));

    public V Dequeue() => list.Dequeue();
}
