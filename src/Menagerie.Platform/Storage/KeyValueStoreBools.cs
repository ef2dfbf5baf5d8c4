namespace Menagerie.Platform.Storage;

/// <summary>Bools live in the store as integers: 1 is true, anything else is false.</summary>
public static class KeyValueStoreBools
{
    public static bool GetBool(this IKeyValueStore store, string key, bool defaultValue = false) =>
        store.GetInt(key, defaultValue ? 1 : 0) == 1;

    public static void SetBool(this IKeyValueStore store, string key, bool value) =>
        store.SetInt(key, value ? 1 : 0);
}
