namespace Menagerie.Platform.Core;

/// <summary>
/// The world's home for what would be process-wide statics (singleton instances, shared panels),
/// so every world, and every test, has its own.
/// </summary>
public sealed class WorldStatics
{
    private readonly Dictionary<(Type Type, string Key), object?> slots = [];

    public T? Get<T>(string key = "")
        where T : class =>
        slots.TryGetValue((typeof(T), key), out var value) ? (T?)value : null;

    public void Set<T>(T? value, string key = "")
        where T : class =>
        slots[(typeof(T), key)] = value;

    /// <summary>The value under the slot, made on first use.</summary>
    public T GetOrCreate<T>(Func<T> create, string key = "")
        where T : class
    {
        if (Get<T>(key) is { } existing)
        {
            return existing;
        }

        var made = create();
        Set(made, key);
        return made;
    }
}
