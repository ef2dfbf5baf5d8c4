namespace Menagerie.Core;

/// <summary>
/// The per-world slot behind a static instance accessor, so every world (and every test) has its own. Writers
/// name their world; only <see cref="Current{T}"/> reads the running world, for accessors that have none at hand.
/// A destroyed component in a slot reads as empty, so a reloaded scene's component can take over.
/// </summary>
internal static class WorldSingleton
{
    /// <summary>The value in the slot of the world running on this thread, or null.</summary>
    public static T? Current<T>(string key = "")
        where T : class =>
        World.HasCurrent ? In<T>(World.Current, key) : null;

    /// <summary>The value in <paramref name="world"/>'s slot, or null.</summary>
    public static T? In<T>(World world, string key = "")
        where T : class =>
        world.Statics.Get<T>(key) is { } held && held is not Component { IsLive: false } ? held : null;

    /// <summary>The value in the running world's slot, made there on first use.</summary>
    public static T CurrentOrCreate<T>(Func<T> create)
        where T : class =>
        World.Current.Statics.GetOrCreate(create);

    /// <summary>Puts <paramref name="value"/> in <paramref name="world"/>'s slot, replacing whatever holds it.</summary>
    public static void Set<T>(World world, T? value, string key = "")
        where T : class =>
        world.Statics.Set(value, key);

    /// <summary>Takes the slot of the candidate's world unless a live holder has it already: the first one stays.</summary>
    public static void Claim<T>(T candidate)
        where T : Component
    {
        if (In<T>(candidate.World) is null)
        {
            Set(candidate.World, candidate);
        }
    }

    /// <summary>Empties the slot only while it still holds <paramref name="owner"/>, so a newer holder keeps its place.</summary>
    public static void Release<T>(World world, T owner, string key = "")
        where T : class
    {
        if (world.Statics.Get<T>(key) == owner)
        {
            Set<T>(world, null, key);
        }
    }
}
