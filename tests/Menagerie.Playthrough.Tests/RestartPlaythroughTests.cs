using Menagerie.Platform.Core;
using Menagerie.Platform.Storage;

namespace Menagerie.Playthrough.Tests;

/// <summary>
/// The game closed and opened again at random moments on one SQLite save: nothing saved goes back, no animal or coin
/// is lost or made twice across a restart, and the bot still reaches the end of the level.
/// </summary>
public sealed class RestartPlaythroughTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("menagerie-playthrough-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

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
