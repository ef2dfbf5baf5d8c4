using Menagerie.Core.PlayerValues;
using Menagerie.Platform.Core;
using Menagerie.Platform.Storage;

namespace Menagerie.Tests.Core.PlayerValues;

/// <summary>
/// A change of two values reaches the save whole: the files copied at each point of the change (what a
/// kill there leaves on disk) open to the values before it or after it, never a mix.
/// </summary>
public sealed class SavedChangeTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("menagerie-tests-");
    private readonly SqliteKeyValueStore store;
    private readonly PlayerValuesWorld game;
    private readonly List<string> killPoints = [];

    public SavedChangeTests()
    {
        store = SqliteKeyValueStore.Open(Path.Combine(folder.FullName, "save.db"), new GameLog());
        game = new PlayerValuesWorld(store);
        game.StartLevel();
    }

    public void Dispose()
    {
        game.Dispose();
        store.Dispose();
        folder.Delete(recursive: true);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(-1)]
    public void A_kill_at_any_point_of_a_catch_or_a_drop_leaves_the_total_and_the_kinds_count_together(int change)
    {
        var fish = game.Animal("fish");
        var backpack = PlayerInventory.instance;
        backpack.Resource_Change(fish, 2);
        backpack.CapacityChangeEvent.Subscribe(() => KillHere("after the total"));
        backpack.ResourceChangeEvent.Subscribe(_ => KillHere("after the kind"));
        backpack.ResourceCountChangeEvent.Subscribe((_, _) => KillHere("after the count event"));

        KillHere("before");
        Assert.True(backpack.Resource_Change(fish, change));
        KillHere("after");

        Assert.Equal(5, killPoints.Count);
        foreach (var point in killPoints)
        {
            using var restarted = SqliteKeyValueStore.Open(point, new GameLog());
            var total = restarted.GetInt("capacity");
            Assert.True(total == restarted.GetInt("fish"), $"{Path.GetFileName(point)}: total {total}, fish {restarted.GetInt("fish")}");
            Assert.Contains(total, new[] { 2, 2 + change });
        }

        using var last = SqliteKeyValueStore.Open(killPoints[^1], new GameLog());
        Assert.Equal(2 + change, last.GetInt("fish"));
    }

    /// <summary>Copies the save and its write-ahead log as they are on disk now.</summary>
    private void KillHere(string point)
    {
        var copy = Path.Combine(folder.FullName, $"killed {killPoints.Count} {point}.db");
        File.Copy(store.FilePath, copy);
        if (File.Exists(store.FilePath + "-wal"))
        {
            File.Copy(store.FilePath + "-wal", copy + "-wal");
        }

        killPoints.Add(copy);
    }
}
