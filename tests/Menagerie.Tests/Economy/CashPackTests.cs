/*
 * Sends a cash pack of each kind from a raised start to an end on the ground and checks its arc
 * and what is left of it afterwards. Each case places two anchor objects in a fresh ShopWorld,
 * creates the pack between them, then runs the world first into the flight and then past its end.
 */
using System.Numerics;
using Menagerie.Economy;

namespace Menagerie.Tests.Economy;

public sealed class CashPackTests : IDisposable
{
    private static readonly Vector3 From = new(0f, 1f, 0f);
    private static readonly Vector3 To = new(6f, 0f, 0f);
    private readonly ShopWorld shop = new();

    public void Dispose() => shop.Dispose();

    [Theory]
    [InlineData(CashPack.CashTypeEnum.oneTime)]
    [InlineData(CashPack.CashTypeEnum.usable)]
    public void A_pack_arcs_from_its_start_to_its_end_and_is_then_gone_or_stays_there_by_its_kind(CashPack.CashTypeEnum kind)
    {
        var start = shop.World.CreateObject("Start");
        start.Transform.Position = From;
        var end = shop.World.CreateObject("End");
        end.Transform.Position = To;

        var pack = shop.CashPack().Create(start.Transform, end.Transform, kind);
        Assert.Equal(From, pack.Transform.Position);
        Assert.Null(pack.Transform.Parent);
        // Both ends lie at height 1 or lower, so a pack flying in a straight line could not pass
        // the height check of 4.
        shop.Run(0.36f);
        Assert.True(pack.Transform.Position.Y > 4f, $"the pack flies low at {pack.Transform.Position}");
        Assert.True(pack.IsLive);
        shop.Run(0.5f);

        var stays = kind == CashPack.CashTypeEnum.usable;
        Assert.Equal(stays, pack.IsLive);
        if (stays)
        {
            Assert.False(pack.SplashObjectMovemenet_script.Enabled);
            Assert.True(Vector3.Distance(To, pack.Transform.Position) < 0.3f, $"the pack stopped at {pack.Transform.Position}");
        }
    }
}
