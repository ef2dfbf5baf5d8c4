using System.Globalization;
using System.Text;
using Menagerie.Content.Shop;
using Menagerie.Platform.Storage;
using Xunit.Abstractions;

namespace Menagerie.Tests.Tutorial;

public sealed class TutorialPlaythroughTests(ITestOutputHelper output)
{
    /// <summary>A new player has an hour to reach the end of the tutorial.</summary>
    private const double Limit = 3600;

    [Fact]
    public void A_new_player_follows_the_tutorial_to_its_end_by_pointer_and_keys_across_a_restart_after_every_third_step()
    {
        var save = new MemoryKeyValueStore();
        using var player = new TutorialPlayer(save, Level1TutorialTests.Chain);

        try
        {
            player.PlayThrough(Limit);
        }
        finally
        {
            // Also when the run stops short: the table shows where the time went.
            output.WriteLine(Table(player));
        }

        Assert.Equal(Level1TutorialTests.Chain, player.FinishedAt.OrderBy(f => f.Value).Select(f => f.Key));
        Assert.Equal((Level1TutorialTests.Chain.Length - 1) / 3, player.Restarts);
        Assert.Equal(1, save.GetInt("CustomerCreateEnable"));
        Assert.Equal(1, save.GetInt("tutorialUpgareEnable"));
        Assert.Equal(1, save.GetInt("tutorialUpgareDone"));
        Assert.Equal(1, save.GetInt("tutorialCashArea2_done"));

        // The drop step ends on a rare animal thrown into the lagoon, not on the lagoon's opening.
        Assert.True(save.GetInt("storeRareCount_" + RareIsletContent.RareLockLevel) > 0);
    }

    private static string Table(TutorialPlayer player)
    {
        var table = new StringBuilder("| Step | Finished at (simulated) | Took |\n|---|---|---|\n");
        var previous = 0.0;
        foreach (var (name, at) in player.FinishedAt.OrderBy(f => f.Value))
        {
            table.Append(CultureInfo.InvariantCulture, $"| {name} | {Clock(at)} | {at - previous:0.0} s |\n");
            previous = at;
        }

        return table.ToString();
    }

    private static string Clock(double seconds) => TimeSpan.FromSeconds(seconds).ToString(@"m\:ss\.f", CultureInfo.InvariantCulture);
}
