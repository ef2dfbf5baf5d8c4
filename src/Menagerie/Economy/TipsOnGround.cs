namespace Menagerie.Economy;

/// <summary>
/// The value of the tips lying on the ground, kept in the save: tips are the player's money, so whatever was still
/// lying there when the game closed is paid in at the next start.
/// </summary>
public static class TipsOnGround
{
    public const string Key = "TipsOnGround";

    public static int Value(World world) => world.Store.GetInt(Key, 0);

    public static void Dropped(World world, int amount) => world.Store.SetInt(Key, Value(world) + amount);

    /// <summary>A tip picked up: its amount goes into the cash and off the ground in one write.</summary>
    public static void PickedUp(World world, int amount)
    {
        using (world.Store.BeginBatch())
        {
            Core.PlayerValues.Cash.instance.Cash_Change(amount);
            world.Store.SetInt(Key, Math.Max(0, Value(world) - amount));
        }
    }

    /// <summary>Pays the tips left from the last game into the cash.</summary>
    public static void PayInLeftovers(World world)
    {
        var left = Value(world);
        if (left > 0)
        {
            PickedUp(world, left);
        }
    }
}
