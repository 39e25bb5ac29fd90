/*
 * Stores the queue in the inherited list, with the oldest element at index 0 and the newest at the
 * end. Enqueue appends and Dequeue takes from the front, while the members that hide inherited
 * ones throw instead of inserting or reordering.
 */
namespace Kestil;

/// <summary>A queue that can be read and thinned like a list. Elements enter only through <see cref="Enqueue"/>.</summary>
public sealed class ListQueue<T> : List<T>
{
    /// <summary>
    /// The call must name base, because the Add declared in this class throws.
    /// </summary>
    public void Enqueue(T item) => base.Add(item);

    public T Peek() => this[0];

    public T Dequeue()
    {
        var item = this[0];
        // The remaining elements move down by one, so the cost grows with the length. An empty
        // queue never gets this far, as the indexer above throws.
        RemoveAt(0);
        return item;
    }

    public new void Add(T item) => throw Refused();

    public new void AddRange(IEnumerable<T> collection) => throw Refused();

    public new void Insert(int index, T item) => throw Refused();

    public new void InsertRange(int index, IEnumerable<T> collection) => throw Refused();

    public new void Reverse() => throw Refused();

    public new void Reverse(int index, int count) => throw Refused();

    public new void Sort() => throw Refused();

    public new void Sort(Comparison<T> comparison) => throw Refused();

    public new void Sort(IComparer<T>? comparer) => throw Refused();

    public new void Sort(int index, int count, IComparer<T>? comparer) => throw Refused();

    private static NotSupportedException Refused() => new("A queue keeps its order: use Enqueue.");
}
