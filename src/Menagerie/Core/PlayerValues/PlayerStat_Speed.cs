using Menagerie.Core.Resources;

namespace Menagerie.Core.PlayerValues;

/// <summary>The movement-speed stat.</summary>
public sealed class PlayerStat_Speed : PlayerStat
{
    /// <summary>Multiplies the speed while flying.</summary>
    public float airSpeedFactor;

    public static PlayerStat_Speed instance => GameResourceManager.Require(m => m.playerStat_Speed);

    public override string PrefsKey => "PlayerSpeed";
}
