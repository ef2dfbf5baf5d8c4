namespace Menagerie.Platform.Rendering;

/// <summary>The live members of one kind, kept as they enable and disable so a frame reads them without a scene walk.</summary>
public sealed class LiveSet<T> : IReadOnlyList<T>
    where T : class
{
    private readonly List<T> items = [];
    private readonly Dictionary<T, int> indexOf = new(ReferenceEqualityComparer.Instance);

    public int Count => items.Count;

    public T this[int index] => items[index];

    internal void Add(T item)
    {
        if (indexOf.TryAdd(item, items.Count))
        {
            items.Add(item);
        }
    }

    /// <summary>Removes by moving the last member into the gap, so removal costs the same however many there are.</summary>
    internal void Remove(T item)
    {
        if (!indexOf.Remove(item, out var index))
        {
            return;
        }

        var last = items[^1];
        items.RemoveAt(items.Count - 1);
        if (!ReferenceEquals(last, item))
        {
            items[index] = last;
            indexOf[last] = index;
        }
    }

    public List<T>.Enumerator GetEnumerator() => items.GetEnumerator();

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => items.GetEnumerator();

    System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => items.GetEnumerator();
}
