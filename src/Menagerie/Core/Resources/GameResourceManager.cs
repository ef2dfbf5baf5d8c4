using Menagerie.Core.PlayerValues;

namespace Menagerie.Core.Resources;

/// <summary>
/// Holds the level scene's resources and initialises them at its creation, before other components read
/// them. Each field is one resource kind; the resources themselves are assets shared across scenes.
/// </summary>
public sealed class GameResourceManager : AssetManager<GameResourceManager, GameResource>
{
    public Cash? cash;
    public LevelNumber? levelNumber;
    public PlayerInfo? playerInfo;
    public PlayerInventory? playerInventory;
    public PlayerLevel? playerLevel;
    public PlayerStat_Capacity? playerStat_Capacity;
    public PlayerStat_Speed? playerStat_Speed;

    /// <summary>The resource a static accessor reads; using one without a live manager is a programming error.</summary>
    internal static T Require<T>(Func<GameResourceManager, T?> field)
        where T : GameResource =>
        field(Live) ?? throw new InvalidOperationException($"The resource manager holds no {typeof(T).Name}.");

    protected override int InitOrderOf(GameResource asset) => asset.InitOrder;

    protected override void Initialise(GameResource asset) => asset.OnAwake();

    // Only the value listeners go; the resources' own events keep their subscribers across scenes.
    protected override void TearDown(GameResource asset) => asset.ClearEvents();
}
