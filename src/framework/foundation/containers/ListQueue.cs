/*
 * Keeps items in order of arrival on top of a list: Enqueue appends at the end and Dequeue takes
 * from index 0. The inherited list methods that would place items elsewhere or reorder them are
 * hidden by versions that throw.
 */
namespace Kiroa.General;

/// <summary>A first-in-first-out queue that can be read like a list, but not reordered.</summary>
public class ListQueue<T> : List<T>
{
    /// <summary>
    /// Goes to the base class because this class's own Add throws.
    /// </summary>
    public void Enqueue(T item) => base.Add(item);

    public T Peek() => this[0];

    public T Dequeue()
    {
        // On an empty queue this throws, before anything is removed.
        var first = Peek();
        // Moves the remaining items down one place, so the cost grows with the length of the
        // queue.
        RemoveAt(0);
        return first;
    }

    public new void Add(T item) => throw new NotSupportedException();

    public new void AddRange(IEnumerable<T> collection) => throw new NotSupportedException();

    public new void Insert(int index, T item) => throw new NotSupportedException();

    public new void InsertRange(int index, IEnumerable<T> collection) => throw new NotSupportedException();

    public new void Reverse() => throw new NotSupportedException();

    public new void Reverse(int index, int count) => throw new NotSupportedException();

    public new void Sort() => throw new NotSupportedException();

    public new void Sort(Comparison<T> comparison) => throw new NotSupportedException();

    public new void Sort(IComparer<T>? comparer) => throw new NotSupportedException();

    public new void Sort(int index, int count, IComparer<T>? comparer) => throw new NotSupportedException();
}
