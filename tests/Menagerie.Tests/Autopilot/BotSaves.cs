using Menagerie.Platform.Storage;

namespace Menagerie.Tests.Autopilot;

/// <summary>Saves the bot starts from in the focused autopilot tests.</summary>
internal static class BotSaves
{
    /// <summary>Past the tutorial's shop steps, which would send the player elsewhere first, with <paramref name="values"/> set on top.</summary>
    public static MemoryKeyValueStore PastTheShopTutorial(params (string Key, int Value)[] values)
    {
        var save = new MemoryKeyValueStore();
        foreach (var step in new[] { "Tutorial_CatchFish", "Tutorial_DropFish", "Tutorial_CashierDelay", "Tutorial_FocusCustomer", "Tutorial_Cashier", "Tutorial_GrabCash", "Tutorial_OpenStore1" })
        {
            save.SetBool(step, true);
        }

        foreach (var (key, value) in values)
        {
            save.SetInt(key, value);
        }

        return save;
    }
}
