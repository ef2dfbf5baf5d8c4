using Menagerie.Autopilot;

namespace Menagerie.Tests.Autopilot;

/// <summary>A trip ends with the whole backpack emptied, into every open store that takes one of its kinds.</summary>
public sealed class AutopilotDropTests
{
    [Fact]
    public void A_full_backpack_of_two_kinds_goes_into_both_stores_before_the_next_trip()
    {
        using var save = BotSaves.PastTheShopTutorial(("cashArea1", 1), ("cashArea2", 1), ("playerLevel", 2), ("Fish", 2), ("Pufferfish", 3), ("capacity", 5));

        var play = new HeadlessPlay(save, seed: 4);
        using var check = play.World.Checked(play);
        play.World.RunUntil(() => save.GetInt("capacity") == 0, HeadlessPlay.FrameSeconds, 60f);

        Assert.Equal(2, save.GetInt("storeCount_1"));
        Assert.Equal(3, save.GetInt("storeCount_2"));
    }
}
