using Menagerie.Core.Resources;

namespace Menagerie.Core.PlayerValues;

/// <summary>The player level, raised by completed cash areas.</summary>
public sealed class PlayerLevel : StoreBackedResource
{
    public string playerLevelKey = "playerLevel";

    public static PlayerLevel instance => GameResourceManager.Require(m => m.playerLevel);

    /// <summary>Raised by <see cref="IncreaseLevel"/>.</summary>
    public Signal LevelUpEvent { get; } = new();

    /// <summary>A write only stores the level; it raises nothing.</summary>
    public int PlayerLevelValue
    {
        get => Store.GetInt(playerLevelKey, 0);
        set => Store.SetInt(playerLevelKey, value);
    }

    public void IncreaseLevel(int amount)
    {
        var newLevel = PlayerLevelValue + amount;
        PlayerLevelValue = newLevel;
        LevelUpEvent.Raise();
        Log.Info($"PlayerLevel : {newLevel}");
    }
}
