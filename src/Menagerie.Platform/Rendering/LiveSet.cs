namespace Menagerie.Platform.Rendering;

/// <summary>
/// The live members of one kind in the order they went live, kept as they enable and disable so a frame reads them
/// without a scene walk. A removal leaves a gap that the next read closes, so the order never reshuffles and a burst
/// of removals (a scene unload) costs one pass.
/// </summary>
public sealed class LiveSet<T> : IReadOnlyList<T>
    where T : class
{
    private readonly List<T> items = [];
    private readonly Dictionary<T, int> indexOf = new(ReferenceEqualityComparer.Instance);
    private int gaps;

    public int Count => indexOf.Count;

    /// <summary>Grows whenever a member goes live or leaves, so a reader can keep what it made of the members until then.</summary>
    public long Version { get; private set; }

    public T this[int index]
    {
        get
        {
            CloseGaps();
            return items[index];
        }
    }

    internal void Add(T item)
    {
        CloseGaps();
        if (indexOf.TryAdd(item, items.Count))
        {
            items.Add(item);
            Version++;
        }
    }

    internal void Remove(T item)
    {
        if (indexOf.Remove(item, out var index))
        {
            items[index] = null!;
            gaps++;
            Version++;
        }
    }

    public List<T>.Enumerator GetEnumerator()
    {
        CloseGaps();
        return items.GetEnumerator();
    }

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => GetEnumerator();

    System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => GetEnumerator();

    private void CloseGaps()
    {
        if (gaps == 0)
        {
            return;
        }

        var kept = 0;
        for (var i = 0; i < items.Count; i++)
        {
            // Gaps hold null until they close.
            if (items[i] is { } item)
            {
                items[kept] = item;
                indexOf[item] = kept;
                kept++;
            }
        }

        items.RemoveRange(kept, items.Count - kept);
        gaps = 0;
    }
}
