namespace Menagerie.Platform.Storage;

/// <summary>
/// The keys whose value in memory is not in the file yet, in the order they first changed, and whether
/// the whole save was cleared before them. Each key is written once with its latest value.
/// </summary>
internal sealed class PendingWrites
{
    private readonly List<string> order = [];
    private readonly HashSet<string> marked = new(StringComparer.Ordinal);

    public bool ClearsAll { get; private set; }

    public bool IsEmpty => !ClearsAll && order.Count == 0;

    public int Count => order.Count + (ClearsAll ? 1 : 0);

    public IReadOnlyList<string> Keys => order;

    public void Mark(string key)
    {
        if (marked.Add(key))
        {
            order.Add(key);
        }
    }

    /// <summary>Clearing the save makes every earlier change moot.</summary>
    public void MarkClearAll()
    {
        order.Clear();
        marked.Clear();
        ClearsAll = true;
    }

    public void Clear()
    {
        order.Clear();
        marked.Clear();
        ClearsAll = false;
    }
}
