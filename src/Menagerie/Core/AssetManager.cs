namespace Menagerie.Core;

/// <summary>
/// A scene component that holds shared asset objects in its own public fields. At its creation it becomes
/// the world's <see cref="Instance"/>, registers the assets in field declaration order, stably sorted by
/// init order, and initialises them; when destroyed it tears them down. Adding a kind of asset means
/// adding a field and nothing else.
/// </summary>
public abstract class AssetManager<TSelf, TAsset> : Component
    where TSelf : AssetManager<TSelf, TAsset>
    where TAsset : WorldAsset
{
    private List<TAsset> registered = [];

    /// <summary>The live manager of the running world, or null.</summary>
    public static TSelf? Instance => WorldSingleton.Current<TSelf>();

    /// <summary>The registered asset whose class is exactly <paramref name="t"/> (a subclass does not match), or null.</summary>
    public static TAsset? FindEventByType(Type t) => Live.Find(t);

    /// <summary>The live manager; using one when none is live is a programming error.</summary>
    protected static TSelf Live => Instance ?? throw new InvalidOperationException($"No {typeof(TSelf).Name} is live.");

    protected abstract int InitOrderOf(TAsset asset);

    protected abstract void Initialise(TAsset asset);

    protected abstract void TearDown(TAsset asset);

    /// <summary>The asset of class exactly <paramref name="t"/> registered with <paramref name="world"/>'s live manager, or null.</summary>
    internal static TAsset? FindIn(World world, Type t) => WorldSingleton.In<TSelf>(world)?.Find(t);

    protected override void Awake()
    {
        WorldSingleton.Set(World, (TSelf)this);
        registered = [.. PublicFields.ValuesInDeclarationOrder(this).OfType<TAsset>().OrderBy(InitOrderOf)];
        foreach (var asset in registered)
        {
            asset.AttachTo(World);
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
        WorldSingleton.Release(World, (TSelf)this);
    }

    private TAsset? Find(Type t) => registered.FirstOrDefault(a => a.GetType() == t);
}
