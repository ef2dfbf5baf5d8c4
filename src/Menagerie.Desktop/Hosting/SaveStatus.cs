using Menagerie.Platform.Core;
using Menagerie.Platform.Storage;

namespace Menagerie.Desktop.Hosting;

/// <summary>
/// Looks after the save while the game runs: once a frame it lets the store retry what the file refused
/// and notice a removed file, keeps one notice on screen while progress cannot be saved, and says so
/// when a removed save was written again.
/// </summary>
public sealed class SaveStatus(SqliteKeyValueStore store, Notices notices, Func<double> now) : IWorldSystem
{
    private int recreationsTold;

    public int Order => 0;

    public void OnLateUpdate(float deltaSeconds)
    {
        store.Maintain();
        notices.Standing = store.Problem is { } problem ? $"Progress can't be saved: {problem}" : null;
        if (store.Recreations > recreationsTold)
        {
            recreationsTold = store.Recreations;
            notices.Show("Your save file was removed while you played, so it was written again with all your progress.", now());
        }
    }
}
