using Menagerie.Core.Resources;

namespace Menagerie.Core.PlayerValues;

/// <summary>The player's cash balance.</summary>
public sealed class Cash : StoreBackedResource
{
    /// <summary>The balance before anything is stored.</summary>
    public int startCash;

    public static Cash instance => GameResourceManager.Require(m => m.cash);

    /// <summary>Raised after every accepted change of the balance.</summary>
    public Signal CashChangeEvent { get; } = new();

    public override string PrefsKey => "PlayerMoney";

    public bool CashAvailable(int amount) => Cash_Get() >= amount;

    public int Cash_Get() => Store.GetInt(PrefsKey, startCash);

    /// <summary>Adds a signed amount; a removal of more than the balance is refused.</summary>
    public bool Cash_Change(int amount)
    {
        var balance = Cash_Get();
        if (amount < 0 && balance < -(long)amount)
        {
            Log.Error("Cash remove over amount");
            return false;
        }

        // A balance past the integer range would wrap to a debt; it stops at the largest integer instead.
        Store.SetInt(PrefsKey, (int)Math.Min((long)balance + amount, int.MaxValue));
        CashChangeEvent.Raise();
        return true;
    }
}
