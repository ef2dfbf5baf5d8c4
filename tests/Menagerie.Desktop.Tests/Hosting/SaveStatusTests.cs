/*
 * Plays the real first level on a real SQLite save in a temporary folder, then disturbs the file
 * from outside. The constructor builds store, world and `SaveStatus` and runs ten frames, so each
 * test starts in settled play. Tests change the cash, step the world by hand, and read the outcome
 * from `notices` and from the save itself.
 */
using System.Diagnostics;
using Menagerie.Content;
using Menagerie.Core.PlayerValues;
using Menagerie.Desktop.Hosting;
using Menagerie.Platform;
using Menagerie.Platform.Core;
using Menagerie.Platform.Storage;
using Microsoft.Data.Sqlite;

namespace Menagerie.Desktop.Tests.Hosting;

/// <summary>The save stops taking writes in the middle of play: the game goes on and says so, and
/// catches up once the file is free.</summary>
public sealed class SaveStatusTests : IDisposable
{
    private const float Frame = 1f / 60f;

    private readonly TempFolder folder = new();
    private readonly GameLog log = new();
    private readonly Notices notices = new();
    private readonly SqliteKeyValueStore store;
    private readonly World world;

    public SaveStatusTests()
    {
        store = SqliteKeyValueStore.Open(folder.File("save.db"), log);
        world = new World(seed: 5, store, log);
        world.MakeCurrent();
        // The notice clock stands at 0, so timed notices never run out and a repeated one would
        // show up in `Current(0d)`.
        world.GetOrAddSystem(_ => new SaveStatus(store, notices, () => 0d));
        GameScenes.Register(world);
        world.Scenes.Load(GameScenes.Level1);
        world.Run(10, Frame);
    }

    /// <summary>
    /// The world goes first while its store is still open, and the folder last, once the store has
    /// let go of the database file.
    /// </summary>
    public void Dispose()
    {
        world.DisposeAndCheckFaults();
        store.Dispose();
        folder.Dispose();
    }

    [Fact]
    public void A_save_locked_mid_play_keeps_the_game_going_shows_one_notice_and_is_written_once_the_lock_goes()
    {
        var before = Cash.instance.Cash_Get();
        // Without pooling, disposing the connection really closes it and releases the file.
        using (var other = new SqliteConnection($"Data Source={store.FilePath};Pooling=False"))
        {
            other.Open();
            // A transaction that is not deferred takes SQLite's write lock at once, without
            // waiting for a first write.
            using var hold = other.BeginTransaction(deferred: false);

            Assert.True(Cash.instance.Cash_Change(25));
            world.Run(30, Frame);
            Assert.True(Cash.instance.Cash_Change(5));
            world.Run(30, Frame);

            Assert.Equal(before + 30, Cash.instance.Cash_Get());
            // The lock is reported as a standing notice, which lasts as long as the trouble does,
            // and not as a timed one.
            Assert.Equal("Progress can't be saved: another program is using the save file", notices.Standing);
            Assert.Empty(notices.Current(0d));
            Assert.Equal(0, world.Faults.Count);
        }

        // The store catches up over later frames, so the loop steps the world until nothing is
        // pending, with ten seconds of real time as the limit against hanging.
        var clock = Stopwatch.StartNew();
        while (store.PendingChanges > 0 && clock.Elapsed < TimeSpan.FromSeconds(10))
        {
            world.Step(Frame);
        }

        Assert.Null(notices.Standing);
        // Closed before reopening, so the balance is read from the file and not from memory.
        // `Dispose` closes the store again after the test, so a second call must be harmless.
        store.Dispose();
        using var reopened = SqliteKeyValueStore.Open(folder.File("save.db"), new GameLog());
        // The fallback of -1 cannot be mistaken for a balance if the key was never written.
        Assert.Equal(before + 30, reopened.GetInt("PlayerMoney", -1));
    }

    [Fact]
    public void A_save_removed_mid_play_is_written_again_and_the_player_is_told_once()
    {
        Assert.True(Cash.instance.Cash_Change(25));
        File.Delete(store.FilePath);

        world.Run(3, Frame);

        Assert.Equal(["Your save file was removed while you played, so it was written again with all your progress."], notices.Current(0d));
        Assert.True(File.Exists(store.FilePath));
        world.Run(3, Frame);
        // Three more frames must not add a second notice.
        Assert.Single(notices.Current(0d));
    }
}
