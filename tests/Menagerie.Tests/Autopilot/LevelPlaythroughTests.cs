using Menagerie.Platform.Core;
using Menagerie.Platform.Storage;

namespace Menagerie.Tests.Autopilot;

/// <summary>
/// The bot plays a new game to the end of Level_1 within an hour of game time, every frame checked; with restarts at
/// random moments on one SQLite save it still gets there, and nothing saved goes back or is lost across a restart.
/// </summary>
public sealed class LevelPlaythroughTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("menagerie-playthrough-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_new_game_reaches_the_end_of_the_level_within_an_hour(int seed)
    {
        var run = new Playthrough(() => new MemoryKeyValueStore(), seed);

        run.Run();

        Assert.True(run.Missing.Count == 0, $"after {run.Played / 60:0} minutes still missing: {string.Join(", ", run.Missing)}");
    }

    [Fact]
    public void Restarts_on_one_save_lose_nothing_and_the_level_still_ends()
    {
        var path = Path.Combine(folder, "save.db");
        var run = new Playthrough(() => SqliteKeyValueStore.Open(path, new GameLog()), seed: 7);

        run.Run(restarts: true);

        Assert.True(run.Restarts >= 3, $"only {run.Restarts} restarts in {run.Played / 60:0} minutes");
        Assert.True(run.Missing.Count == 0, $"after {run.Played / 60:0} minutes and {run.Restarts} restarts still missing: {string.Join(", ", run.Missing)}");
    }
}
