/*
 * Reads PrefsKey straight from the assets, with no manager started: three of them throw
 * NotImplementedException instead of naming a key, while Cash returns one.
 */
namespace Menagerie.Tests.Core.PlayerValues;

public sealed class StoreBackedResourceTests : IDisposable
{
    private readonly PlayerValuesWorld game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Resources_that_keep_several_keys_refuse_to_name_one()
    {
        Assert.Throws<NotImplementedException>(() => game.PlayerInfo.PrefsKey);
        Assert.Throws<NotImplementedException>(() => game.Inventory.PrefsKey);
        Assert.Throws<NotImplementedException>(() => game.PlayerLevel.PrefsKey);
        Assert.Equal("PlayerMoney", game.Cash.PrefsKey);
    }
}
