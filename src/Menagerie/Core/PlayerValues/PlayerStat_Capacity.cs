/*
 * Supplies the backpack limit, which PlayerInventory reads through CurrentValue and truncates to
 * an int.
 */
using Menagerie.Core.Resources;

namespace Menagerie.Core.PlayerValues;

/// <summary>The backpack-capacity stat.</summary>
public sealed class PlayerStat_Capacity : PlayerStat
{
    public static PlayerStat_Capacity instance => GameResourceManager.Require(m => m.playerStat_Capacity);

    /// <summary>
    /// Keys the stored level, not the capacity; an absent key reads as level 1.
    /// </summary>
    public override string PrefsKey => "PlayerCapacity";
}
