/*
 * Plays one long path through the real shop and then reopens it from the same save. The
 * constructor writes a game in which the tutorial is done and the earlier areas are bought;
 * ShopRun then walks the player along fixed waypoints and waits for saved values to change. Each
 * stage needs the one before it: the lagoon must be paid for before the narwhal can go in, and the
 * narwhal must be in before a visitor comes and leaves a tip.
 */
using System.Numerics;
using Menagerie.Content;
using Menagerie.Content.Animals;
using Menagerie.Content.Shop;
using Menagerie.Core.PlayerValues;
using Menagerie.Economy;
using Menagerie.Platform.Navigation;
using Menagerie.Platform.Storage;
using Menagerie.Progression;
using Menagerie.UI;

namespace Menagerie.Tests.Economy;

/// <summary>
/// A later game played by the scripted pointer alone: with the octopus store open, the player pays for the rare
/// lagoon, flies out for a narwhal, throws it in, and picks up the tip of the visitor it draws.
/// </summary>
public sealed class RareLagoonScenarioTests : IDisposable
{
    private const string Narwhal = "Narwhal";
    private const int StartCash = 900;

    // Along the east lane to the boardwalk, down it to the islet, and round to the lagoon's west side.
    private static readonly Vector3[] ToBoardwalk = [new(0f, 0f, 1f), new(12f, 0f, -7.2f), new(IslandSpots.RareBoardwalkX, 0f, -6.2f)];
    private static readonly Vector3 IsletLanding = new(IslandSpots.RareBoardwalkX, 0f, -16.5f);
    private static readonly Vector3 IsletEast = IslandSpots.RareStore + new Vector3(8f, 0f, -1f);
    private static readonly Vector3 LagoonSide = IslandSpots.RareStore + new Vector3(4f, 0f, 1f);

    private readonly MemoryKeyValueStore save = new();

    public RareLagoonScenarioTests()
    {
        // Marks each tutorial step as done, so that the run starts in a later game and not in the
        // tutorial.
        foreach (var step in Tutorial.Level1TutorialTests.Chain)
        {
            save.SetBool(step, true);
        }

        // The saved area keys count from 1. The lagoon's own key, cashArea5, has to stay unset, or
        // there would be nothing left to pay for.
        for (var area = 1; area <= ShopLayout.Stores.Count; area++)
        {
            save.SetBool("cashArea" + area, true);
        }

        save.SetInt("playerLevel", 4);
        save.SetInt("PlayerMoney", StartCash);
        save.SetInt("PlayerSpeed", 4);
    }

    public void Dispose() => save.Dispose();

    // The walkers' way round the lagoon's rim, as the visitors take it.
    private static Vector3[] AroundTheLagoon(ShopRun run, Vector3 target) =>
        [.. run.World.Navigation().FindPath(run.Player.Position, target)!.Corners.Skip(1).Select(c => new Vector3(c.X, 0f, c.Y))];

    [Fact]
    public void The_lagoon_is_paid_for_a_narwhal_caught_and_thrown_in_and_the_visitors_tip_pays_once_however_often_it_is_walked_over()
    {
        // The first run must be closed before another opens on the same save.
        using (var run = new ShopRun(save))
        {
            var area = run.World.FindComponents<CashArea>().Single(a => a.extraKey == RareIsletContent.RareExtraKey);
            Assert.Same(AnimalTemplates.Prefab(AnimalKinds.Narwhal, run.World).animalDarkSprite, area.darkIconImage!.Sprite);

            run.Walk([.. ToBoardwalk, IslandSpots.RareCashArea]);
            run.WaitUntil(() => save.GetInt("cashArea5") == 1, 20f);
            Assert.Equal(StartCash - RareIsletContent.Site.Price, save.GetInt("PlayerMoney"));
            Assert.Equal(5, save.GetInt("playerLevel"));
            Assert.Equal(Narwhal, LevelUpMenu.Instance!.animal!.animalType);
            var store = run.World.FindComponents<StoreArea_Rare>().Single();
            Assert.True(store.GetComponent<UnlockFanfare>()!.confetti!.ActiveSelf);
            Assert.False(store.particleObject!.ActiveSelf);
            // The purchase raised the level and opened this menu, so it is closed before the walk
            // goes on.
            run.CloseLevelUp();

            run.Walk(IsletLanding, IsletEast);
            // The number of narwhals carried is saved under the kind's own name, so 1 there means
            // the catch has reached the backpack.
            run.Chase(AnimalKinds.Narwhal, () => save.GetInt(Narwhal) == 1);
            Assert.True(store.particleObject.ActiveSelf);
            run.Walk(IsletEast, LagoonSide);
            // The narwhal has to move over completely: the store's count becomes 1 and the
            // backpack's returns to 0.
            run.WaitUntil(() => save.GetInt("storeRareCount_1") == 1, 5f);
            Assert.Equal([Narwhal], store.saveAnimalList);
            Assert.Equal(0, save.GetInt(Narwhal));
            Assert.False(store.particleObject.ActiveSelf);
            Assert.Single(run.World.FindComponents<VisitorStateManager>());

            TipMoney? tip = null;
            // A tip is taken up once its ground particle is on, which tells it from one not yet
            // lying there. The condition also stores the tip it found for the steps below.
            run.WaitUntil(() => (tip = run.World.FindComponents<TipMoney>().FirstOrDefault(t => t.groundParticle!.ActiveSelf)) is not null, 60f);
            var before = Cash.instance.Cash_Get();
            var spot = tip!.Transform.Position with { Y = 0f };
            // A point 2.5 further out from the lagoon's centre than the tip, used to step off the
            // spot and back onto it.
            var aside = spot + (Vector3.Normalize(spot - IslandSpots.RareStore) * 2.5f);
            run.Walk([.. AroundTheLagoon(run, aside), spot]);
            Assert.Equal(before + tip.amount, save.GetInt("PlayerMoney"));
            // Crosses the spot twice more; a tip that could still be collected would raise the
            // money again.
            run.Walk(aside, spot, aside, spot);
            Assert.Equal(before + tip.amount, save.GetInt("PlayerMoney"));
            Assert.Equal(0, save.GetInt(TipsOnGround.Key));
            Assert.False(tip.IsLive);
        }

        using var later = new ShopRun(save);
        var reopened = later.World.FindComponents<StoreArea_Rare>().Single();
        Assert.Equal([Narwhal], reopened.animals.Select(a => a.animalType));
        // The confetti belongs to the moment of purchase and must not play again when a bought
        // lagoon is loaded.
        Assert.False(reopened.GetComponent<UnlockFanfare>()!.confetti!.ActiveSelf);
        Assert.Single(later.World.FindComponents<VisitorStateManager>());
    }
}
