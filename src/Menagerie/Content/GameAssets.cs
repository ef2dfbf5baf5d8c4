using Menagerie.Core.GameEvents;
using Menagerie.Core.PlayerValues;
using Menagerie.Player;

namespace Menagerie.Content;

/// <summary>The asset objects of one game: they outlive scenes, so every load of the level uses the same ones.</summary>
public sealed class GameAssets
{
    private GameAssets()
    {
    }

    public Cash Cash { get; } = new() { startCash = 20 };

    public LevelNumber LevelNumber { get; } = new() { defaultValue = 1 };

    public PlayerInfo PlayerInfo { get; } = new();

    public PlayerInventory PlayerInventory { get; } = new();

    public PlayerLevel PlayerLevel { get; } = new();

    public PlayerStat_Capacity Capacity { get; } = new() { statList = StatTable((5, 0), (8, 60), (12, 150), (16, 320), (20, 600)) };

    public PlayerStat_Speed Speed { get; } = new() { statList = StatTable((5, 0), (6, 50), (7, 120), (8, 260), (9, 500)), airSpeedFactor = 1.3f };

    public GameStartEvent GameStart { get; } = new();

    public InputProvider Input { get; } = new(Joystick.Template);

    public static GameAssets Of(World world) => world.Statics.GetOrCreate(() => new GameAssets());

    private static List<PlayerStatClass> StatTable(params (float Value, int Cost)[] levels) =>
        [.. levels.Select(l => new PlayerStatClass { value = l.Value, cost = l.Cost })];
}
