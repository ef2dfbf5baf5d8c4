namespace Menagerie.Core;

/// <summary>
/// A scene component that holds shared asset objects in its own public fields. At its creation it becomes
/// the world's <see cref="Instance"/>, registers the assets in field declaration order, stably sorted by
/// init order, and initialises them; when destroyed it tears them down. Adding a kind of asset means
/// adding a field and nothing else.
/// </summary>
public abstract class AssetManager<TSelf, TAsset> : Component
    where TSelf : AssetManager<TSelf, TAsset>
    where TAsset : class
{
    private List<TAsset> registered = [];

    /// <summary>The live manager of the running world, or null.</summary>
    public static TSelf? Instance
    {
        get => WorldSingleton.Get<TSelf>();
        private set => WorldSingleton.Set(value);
    }

    /// <summary>The registered asset whose class is exactly <paramref name="t"/> (a subclass does not match), or null.</summary>
    public static TAsset? FindEventByType(Type t) => Live.registered.FirstOrDefault(a => a.GetType() == t);

    /// <summary>The live manager; using one when none is live is a programming error.</summary>
    protected static TSelf Live => Instance ?? throw new InvalidOperationException($"No {typeof(TSelf).Name} is live.");

    protected abstract int InitOrderOf(TAsset asset);

    protected abstract void Initialise(TAsset asset);

    protected abstract void TearDown(TAsset asset);

    protected override void Awake()
    {
        Instance = (TSelf)this;
        registered = [.. PublicFields.ValuesInDeclarationOrder(this).OfType<TAsset>().OrderBy(InitOrderOf)];
        foreach (var asset in registered)
        {
            Initialise(asset);
        }
    }

    protected override void OnDestroy()
    {
        foreach (var asset in registered)
        {
            TearDown(asset);
        }

        // A newer manager that replaced this one keeps its place.
        WorldSingleton.Release((TSelf)this);
    }
}
