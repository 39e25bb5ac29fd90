/*
 * Keeps the elements in a list whose end is the top, so Push appends there, Peek reads there, and
 * a removal further down closes the gap without changing the order of the rest.
 */
namespace Kestil;

/// <summary>A stack from which any element can be removed.</summary>
public sealed class ItsAlmostAStack<T>
{
    private readonly List<T> _items = [];

    public int Count => _items.Count;

    public void Push(T item) => _items.Add(item);

    /// <summary>
    /// An empty stack gives the default, which for a value type such as int looks the same as a
    /// stored 0.
    /// </summary>
    public T? Peek() => _items.Count > 0 ? _items[^1] : default;

    public T? Pop() => _items.Deque();

    public void Remove(T e) => _items.Remove(e);

    public void Remove(int itemAtPosition) => _items.RemoveAt(itemAtPosition);

    public bool Contains(T e) => _items.Contains(e);
}
