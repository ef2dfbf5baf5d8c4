using Menagerie.Autopilot;
using Menagerie.Autopilot.Errands;
using Menagerie.Content.Shop;
using Menagerie.Economy;
using Menagerie.Platform.Storage;

namespace Menagerie.Tests.Autopilot;

/// <summary>
/// With the lagoon open, the bot takes the rare animal it carries there, and once the visitors it draws have left
/// enough tips on the ground it goes and picks them up.
/// </summary>
public sealed class AutopilotRareLagoonTests
{
    [Fact]
    public void The_bot_throws_its_narwhal_into_the_lagoon_and_picks_up_the_tips_of_the_visitors_it_draws()
    {
        using var save = BotSaves.PastTheShopTutorial(("playerLevel", 5), ("Narwhal", 1), ("capacity", 1));
        foreach (var step in Tutorial.Level1TutorialTests.Chain)
        {
            save.SetBool(step, true);
        }

        for (var area = 1; area <= ShopLayout.Stores.Count; area++)
        {
            save.SetBool("cashArea" + area, true);
        }

        save.SetBool("cashArea" + RareIsletContent.RareExtraKey, true);
        using var play = new HeadlessPlay(save, seed: 6);
        var world = play.World;

        world.RunUntil(() => save.GetInt("storeRareCount_" + RareIsletContent.RareLockLevel) == 1, HeadlessPlay.FrameSeconds, 60f);
        Assert.Equal(0, save.GetInt("Narwhal"));

        var most = 0;
        world.RunUntil(() => (most = Math.Max(most, TipsOnGround.Value(world))) >= TipErrand.WorthTheWalk && TipsOnGround.Value(world) < most, HeadlessPlay.FrameSeconds, 240f);
    }
}
