/*
 * Pays off an area with the player standing on it, and checks that the level-up menu opens with
 * the animal of the area's store only when the area is set to raise the level.
 */
using System.Numerics;
using Menagerie.Core.PlayerValues;
using Menagerie.UI;

namespace Menagerie.Tests.Economy;

public sealed class CashAreaLevelUpTests : IDisposable
{
    private static readonly Vector3 AreaPlace = new(0f, 0f, 5f);
    private readonly ShopWorld shop = new();
    private readonly LevelUpMenu menu;

    public CashAreaLevelUpTests()
    {
        var root = shop.World.CreateObject("LevelUpMenu");
        var content = root.CreateChild("Content");
        // Switched off before the menu component is added, so the menu starts out closed in both
        // cases.
        content.SetActive(false);
        menu = root.AddComponent(new LevelUpMenu { content = content });
    }

    public void Dispose() => shop.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_paid_area_that_raises_the_level_announces_it_with_its_stores_kind(bool raisesLevel)
    {
        var area = shop.Area(1, 30, AreaPlace, isUnlockChangeLevel: raisesLevel);
        Cash.instance.Cash_Change(100);

        shop.Player(AreaPlace);
        shop.Run(1f);

        Assert.True(area.IsDone);
        Assert.Equal(raisesLevel, menu.IsActive);
        // Without a level change the menu must keep no animal at all.
        Assert.Equal(raisesLevel ? area.Store!.AnimalSpawner_script.animalPrefab : null, menu.animal);
    }
}
