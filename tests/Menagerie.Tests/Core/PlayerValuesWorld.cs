/*
 * Gives the player-value tests a current world, the assets with known starting values, and
 * shortcuts to the store and to new animals. The assets exist as soon as this is constructed, but
 * a test has to call StartLevel before it uses their static instance accessors. A test that needs
 * a value already saved can write it to Store before that call.
 */
using Menagerie.Platform;
using Menagerie.Platform.Storage;
using Menagerie.Animals;
using Menagerie.Core.PlayerValues;
using Menagerie.Core.Resources;

namespace Menagerie.Tests.Core;

/// <summary>A fresh world with one set of player-value assets; <see cref="StartLevel"/> makes the resource manager.</summary>
internal sealed class PlayerValuesWorld(IKeyValueStore? store = null) : IDisposable
{
    public World World { get; } = CurrentWorld.New(seed: 1, store);

    public Cash Cash { get; } = new() { startCash = 50 };

    public LevelNumber LevelNumber { get; } = new() { defaultValue = 1 };

    public PlayerInfo PlayerInfo { get; } = new();

    public PlayerInventory Inventory { get; } = new();

    public PlayerLevel PlayerLevel { get; } = new();

    public PlayerStat_Capacity Capacity { get; } = new() { statList = Table(5, 7.9f, 12) };

    public PlayerStat_Speed Speed { get; } = new() { statList = Table(4, 5, 6), airSpeedFactor = 1.5f };

    public IKeyValueStore Store => World.Store;

    /// <summary>
    /// Entry i costs i * 100, so Table(5, 7.9f, 12) gives costs 0, 100 and 200 for levels 1 to 3.
    /// </summary>
    public static List<PlayerStatClass> Table(params float[] values) =>
        [.. values.Select((v, i) => new PlayerStatClass { value = v, cost = i * 100 })];

    /// <summary>
    /// Each call adds another manager around the same asset objects, so a test can replace or
    /// restart the manager and see what the assets kept.
    /// </summary>
    public GameResourceManager StartLevel() =>
        World.CreateObject("GameResourceManager").AddComponent(new GameResourceManager
        {
            cash = Cash,
            levelNumber = LevelNumber,
            playerInfo = PlayerInfo,
            playerInventory = Inventory,
            playerLevel = PlayerLevel,
            playerStat_Capacity = Capacity,
            playerStat_Speed = Speed,
        });

    public Animal Animal(string kind) => World.CreateObject(kind).AddComponent(new Animal { animalType = kind });

    public void Dispose() => World.DisposeAndCheckFaults();
}
