namespace Menagerie.Core;

/// <summary>
/// The single component of a kind that others reach through a static instance. The first one created claims
/// the slot and later ones leave it alone; a destroyed holder gives way, so a reloaded scene's component takes over.
/// </summary>
public static class SceneSingleton
{
    public static void Claim<T>(T candidate)
        where T : Component
    {
        var statics = candidate.World.Statics;
        if (statics.Get<T>() is not { IsLive: true })
        {
            statics.Set(candidate);
        }
    }

    /// <summary>The live holder in the current world, or null.</summary>
    public static T? Of<T>()
        where T : Component =>
        World.HasCurrent && World.Current.Statics.Get<T>() is { IsLive: true } live ? live : null;
}
