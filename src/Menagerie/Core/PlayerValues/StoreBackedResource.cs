using Menagerie.Core.Resources;

namespace Menagerie.Core.PlayerValues;

/// <summary>
/// A player value that lives only in the key-value store: every read and write goes to the store, so the
/// store stays the single source of truth and the cached value of the base class is never used.
/// </summary>
public abstract class StoreBackedResource : GameResource<int>
{
    /// <summary>Resources that keep several keys have no single meaningful one.</summary>
    public override string PrefsKey => throw new NotImplementedException($"{GetType().Name} has no single store key.");

    protected IKeyValueStore Store => World.Store;

    protected GameLog Log => World.Log;

    protected override int LoadValue() => 0;

    protected override void SaveValue()
    {
    }
}
