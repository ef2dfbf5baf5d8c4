/*
 * Checks the player's cash: reading the balance, accepting or refusing a change, and raising the
 * change event. The constructor starts a level first because Cash.instance is reached through it,
 * then counts events. Tests set a balance by writing the "PlayerMoney" key directly, which works
 * after the level start because Cash goes by the stored value.
 */
using Menagerie.Platform.Core;
using Menagerie.Core.PlayerValues;

namespace Menagerie.Tests.Core.PlayerValues;

public sealed class CashTests : IDisposable
{
    private readonly PlayerValuesWorld game = new();
    private int changes;

    public CashTests()
    {
        game.StartLevel();
        Cash.instance.CashChangeEvent.Subscribe(() => changes++);
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void With_nothing_stored_the_balance_is_the_start_cash_and_the_first_income_adds_to_it()
    {
        Assert.Equal(50, Cash.instance.Cash_Get());

        Assert.True(Cash.instance.Cash_Change(10));

        // The fallback of -1 would show that the key had not been written.
        Assert.Equal(60, game.Store.GetInt("PlayerMoney", -1));
        Assert.Equal(1, changes);
    }

    /// <summary>
    /// The balance may reach exactly zero, and a change of 0 is accepted and raises the event.
    /// int.MinValue has no positive counterpart in an int, so negating it to compare with the
    /// balance would overflow.
    /// </summary>
    [Theory]
    [InlineData(30, -30, true, 0)]
    [InlineData(29, -30, false, 29)]
    [InlineData(0, 0, true, 0)]
    [InlineData(100, int.MinValue, false, 100)]
    [InlineData(-5, -1, false, -5)]
    public void A_removal_is_accepted_only_when_the_balance_covers_it(int balance, int amount, bool accepted, int balanceAfter)
    {
        game.Store.SetInt("PlayerMoney", balance);

        Assert.Equal(accepted, Cash.instance.Cash_Change(amount));

        Assert.Equal(balanceAfter, Cash.instance.Cash_Get());
        Assert.Equal(accepted ? 1 : 0, changes);
        Assert.Equal(!accepted, game.World.Log.Contains(LogLevel.Error, "Cash remove over amount"));
    }

    /// <summary>
    /// Adding 10 to five below the maximum would wrap round to a negative balance, so the result
    /// stays at int.MaxValue. From -100 the sum still fits and is not cut.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue - 5, 10, int.MaxValue)]
    [InlineData(int.MaxValue, int.MaxValue, int.MaxValue)]
    [InlineData(-100, int.MaxValue, int.MaxValue - 100)]
    public void Income_that_would_pass_the_largest_balance_stops_there(int balance, int income, int balanceAfter)
    {
        game.Store.SetInt("PlayerMoney", balance);

        Assert.True(Cash.instance.Cash_Change(income));

        Assert.Equal(balanceAfter, Cash.instance.Cash_Get());
        Assert.Equal(1, changes);
    }

    /// <summary>
    /// The limit is inclusive: with the start cash of 50, 50 is available and 51 is not.
    /// </summary>
    [Theory]
    [InlineData(40, true)]
    [InlineData(50, true)]
    [InlineData(51, false)]
    public void Cash_is_available_up_to_the_balance(int amount, bool available) =>
        Assert.Equal(available, Cash.instance.CashAvailable(amount));
}
