namespace Menagerie.Platform.Storage;

/// <summary>A store that lives in memory only; for tests and for a game without a save file.</summary>
public sealed class MemoryKeyValueStore : IKeyValueStore
{
    private readonly Dictionary<string, object> values = new(StringComparer.Ordinal);

    public int GetInt(string key, int defaultValue = 0) => Get(key, defaultValue);

    public void SetInt(string key, int value) => values[key] = value;

    public float GetFloat(string key, float defaultValue = 0f) => Get(key, defaultValue);

    public void SetFloat(string key, float value) => values[key] = value;

    public string GetString(string key, string defaultValue = "") => Get(key, defaultValue);

    /// <summary>Stores a text; a null text is stored as the empty text, as in the file store.</summary>
    public void SetString(string key, string value) => values[key] = value ?? string.Empty;

    public bool HasKey(string key) => values.ContainsKey(key);

    public void DeleteKey(string key) => values.Remove(key);

    public void DeleteAll() => values.Clear();

    /// <summary>Nothing to group: every write is in memory at once.</summary>
    public IDisposable BeginBatch() => NoBatch.Instance;

    public void Dispose()
    {
    }

    private sealed class NoBatch : IDisposable
    {
        public static readonly NoBatch Instance = new();

        public void Dispose()
        {
        }
    }

    // A value stored as another kind reads as the default, as in the file store.
    private T Get<T>(string key, T defaultValue) =>
        values.TryGetValue(key, out var stored) && stored is T typed ? typed : defaultValue;
}
