namespace Menagerie.Core;

/// <summary>The per-world slot behind a static Instance accessor, so every world (and every test) has its own.</summary>
internal static class WorldSingleton
{
    public static T? Get<T>(string key = "")
        where T : class =>
        World.HasCurrent ? World.Current.Statics.Get<T>(key) : null;

    public static void Set<T>(T? value, string key = "")
        where T : class =>
        World.Current.Statics.Set(value, key);

    /// <summary>Empties the slot only while it still holds <paramref name="owner"/>, so a newer instance keeps its place.</summary>
    public static void Release<T>(T owner, string key = "")
        where T : class
    {
        if (Get<T>(key) == owner)
        {
            Set<T>(null, key);
        }
    }
}
