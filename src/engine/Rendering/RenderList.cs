using System.Collections;

namespace GaleBlade.Engine;

/// <summary>A draw list of <see cref="RenderWorld"/>, in the order its members joined; walking it allocates nothing.</summary>
public sealed class RenderList<T> : IReadOnlyList<T> where T : class
{
    readonly List<T> items = [];

    public int Count => items.Count;

    public T this[int index] => items[index];

    public List<T>.Enumerator GetEnumerator() => items.GetEnumerator();

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => items.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => items.GetEnumerator();

    internal void Add(T item)
    {
        Invariant.That(!items.Contains(item), item, "joined a draw list it was already in");
        items.Add(item);
    }

    internal void Remove(T item) => items.Remove(item);
}
