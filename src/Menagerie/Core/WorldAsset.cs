namespace Menagerie.Core;

/// <summary>
/// An asset object of one world. Its manager attaches it to the world at registration, so the asset reaches that
/// world's store, log and slots without asking which world is running.
/// </summary>
public abstract class WorldAsset
{
    private World? world;

    protected World World => world ?? throw new InvalidOperationException($"{GetType().Name} is not registered with a manager yet.");

    internal void AttachTo(World owner) => world = owner;
}
