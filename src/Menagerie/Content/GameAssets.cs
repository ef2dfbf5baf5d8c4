/*
 * Gathers the value, stat, event and input objects that a world's scenes share, giving some their
 * starting figures. Of creates the set on first use and keeps it in the world's statics.
 */
using Menagerie.Content.Shop;
using Menagerie.Core.GameEvents;
using Menagerie.Core.PlayerValues;
using Menagerie.Player;

namespace Menagerie.Content;

/// <summary>The asset objects of one game: they outlive scenes, so every load of the level uses the same ones.</summary>
public sealed class GameAssets
{
    /// <summary>
    /// Private, so that outside callers go through Of and cannot make a second set; Input is
    /// assigned here because property initializers cannot use the world argument.
    /// </summary>
    private GameAssets(World world) => Input = new InputProvider(world, Joystick.Template);

    public Cash Cash { get; } = new() { startCash = ShopLayout.StartCash };

    public LevelNumber LevelNumber { get; } = new() { defaultValue = 1 };

    public PlayerInfo PlayerInfo { get; } = new();

    public PlayerInventory PlayerInventory { get; } = new();

    public PlayerLevel PlayerLevel { get; } = new();

    public PlayerStat_Capacity Capacity { get; } = new() { statList = UpgradeStatTables.Capacity() };

    public PlayerStat_Speed Speed { get; } = new() { statList = UpgradeStatTables.Speed(), airSpeedFactor = 1.3f };

    public GameStartEvent GameStart { get; } = new();

    public InputProvider Input { get; }

    public static GameAssets Of(World world) => world.Statics.GetOrCreate(() => new GameAssets(world));
}
