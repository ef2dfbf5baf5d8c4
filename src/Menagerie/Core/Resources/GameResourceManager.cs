using Menagerie.Core.PlayerValues;

namespace Menagerie.Core.Resources;

/// <summary>
/// Holds the level scene's resources. At its creation it registers every resource held by its public
/// fields, in declaration order, and initialises them before any other component reads them.
/// </summary>
public sealed class GameResourceManager : Component
{
    public Cash? cash;

    private List<GameResource> dataSources = [];

    public LevelNumber? levelNumber;
    public PlayerInfo? playerInfo;
    public PlayerInventory? playerInventory;
    public PlayerLevel? playerLevel;
    public PlayerStat_Capacity? playerStat_Capacity;
    public PlayerStat_Speed? playerStat_Speed;

    /// <summary>The live manager of the running world, or null.</summary>
    public static GameResourceManager? Instance
    {
        get => WorldSingleton.Get<GameResourceManager>();
        private set => WorldSingleton.Set(value);
    }

    /// <summary>The registered resource whose class is exactly <paramref name="t"/>, or null.</summary>
    public static GameResource? FindEventByType(Type t) =>
        RegisteredAssets.FindByExactType(Live.dataSources, t);

    /// <summary>The resource a static accessor reads; using one without a live manager is a programming error.</summary>
    internal static T Require<T>(Func<GameResourceManager, T?> field)
        where T : GameResource =>
        field(Live) ?? throw new InvalidOperationException($"The resource manager holds no {typeof(T).Name}.");

    protected override void Awake()
    {
        Instance = this;
        dataSources = RegisteredAssets.Collect<GameResource>(this, r => r.InitOrder);
        foreach (var resource in dataSources)
        {
            resource.OnAwake();
        }
    }

    protected override void OnDestroy()
    {
        foreach (var resource in dataSources)
        {
            resource.ClearEvents();
        }

        WorldSingleton.Release(this);
    }

    private static GameResourceManager Live =>
        Instance ?? throw new InvalidOperationException("No GameResourceManager is live.");
}
