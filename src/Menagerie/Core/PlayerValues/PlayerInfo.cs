using Menagerie.Core.Resources;

namespace Menagerie.Core.PlayerValues;

/// <summary>The fixed catching figures.</summary>
public sealed class PlayerInfo : StoreBackedResource
{
    public static PlayerInfo instance => GameResourceManager.Require(m => m.playerInfo);

    /// <summary>How fast a catch drains the catch meter: the player on foot is weaker than the spaceship.</summary>
    public float CatchPower(bool isPlayer) => isPlayer ? 5f : 8f;
}
