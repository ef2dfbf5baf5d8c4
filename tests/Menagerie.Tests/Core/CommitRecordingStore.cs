/*
 * Keeps its values in a MemoryKeyValueStore and lets reads go straight through, while each
 * mutation passes through Record, which applies the write, notes its key and asks
 * CommitUnlessBatching whether a commit is due. BeginBatch raises a depth counter and disposing
 * the returned Batch lowers it, so keys gather in one pending list until the counter is back at
 * zero.
 */
using Menagerie.Platform.Storage;

namespace Menagerie.Tests.Core;

/// <summary>A store in memory that records which keys each commit wrote: a write outside a batch is a commit
/// of its own, the writes of a batch are one commit when the outermost batch ends.</summary>
internal sealed class CommitRecordingStore : IKeyValueStore
{
    private readonly MemoryKeyValueStore values = new();
    private readonly List<string> open = [];
    private int depth;

    public List<List<string>> Commits { get; } = [];

    public int GetInt(string key, int defaultValue = 0) => values.GetInt(key, defaultValue);

    public void SetInt(string key, int value) => Record(key, () => values.SetInt(key, value));

    public float GetFloat(string key, float defaultValue = 0f) => values.GetFloat(key, defaultValue);

    public void SetFloat(string key, float value) => Record(key, () => values.SetFloat(key, value));

    public string GetString(string key, string defaultValue = "") => values.GetString(key, defaultValue);

    public void SetString(string key, string value) => Record(key, () => values.SetString(key, value));

    public bool HasKey(string key) => values.HasKey(key);

    public void DeleteKey(string key) => Record(key, () => values.DeleteKey(key));

    /// <summary>
    /// No single key describes a full wipe, so it is recorded under "*".
    /// </summary>
    public void DeleteAll() => Record("*", values.DeleteAll);

    public IDisposable BeginBatch()
    {
        depth++;
        return new Batch(this);
    }

    public void Dispose() => values.Dispose();

    private void Record(string key, Action write)
    {
        // The write runs first, so one that throws leaves no key behind.
        write();
        open.Add(key);
        CommitUnlessBatching();
    }

    private void CommitUnlessBatching()
    {
        // The count check keeps a batch without writes from adding an empty commit.
        if (depth == 0 && open.Count > 0)
        {
            // Copies the keys, because the pending list is cleared and reused.
            Commits.Add([.. open]);
            open.Clear();
        }
    }

    private sealed class Batch(CommitRecordingStore store) : IDisposable
    {
        public void Dispose()
        {
            store.depth--;
            store.CommitUnlessBatching();
        }
    }
}
