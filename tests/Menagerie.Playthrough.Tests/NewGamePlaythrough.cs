using Menagerie.Platform.Storage;

namespace Menagerie.Playthrough.Tests;

/// <summary>
/// The bot plays a new game to the end of Level_1 within an hour of game time, every frame checked. Each seed is a
/// class of its own, so the seeds play side by side.
/// </summary>
public abstract class NewGamePlaythrough(int seed)
{
    [Fact]
    public void A_new_game_reaches_the_end_of_the_level_within_an_hour()
    {
        var run = new Playthrough(() => new MemoryKeyValueStore(), seed);

        run.Run();

        Assert.True(run.Missing.Count == 0, $"after {run.Played / 60:0} minutes still missing: {string.Join(", ", run.Missing)}");
        Assert.True(run.MostObjects < ObjectLimit, $"the level grew to {run.MostObjects} components");
    }

    /// <summary>About twice the components a level in full swing holds (some 5,200): more means something piles up that nothing removes.</summary>
    private const int ObjectLimit = 12_000;
}

public sealed class NewGameSeed1Tests() : NewGamePlaythrough(1);

public sealed class NewGameSeed2Tests() : NewGamePlaythrough(2);
