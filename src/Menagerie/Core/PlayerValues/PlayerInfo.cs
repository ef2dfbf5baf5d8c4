using Menagerie.Core.Resources;

namespace Menagerie.Core.PlayerValues;

/// <summary>The fixed catching figures.</summary>
public sealed class PlayerInfo : StoreBackedResource
{
    public static PlayerInfo instance => GameResourceManager.Require(m => m.playerInfo);

    /// <summary>How fast a catching range drains the catch meter: the player's own range is weaker than any other.</summary>
    public float CatchPower(bool isPlayer) => isPlayer ? 5f : 8f;
}
