namespace Menagerie.Core.PlayerValues;

/// <summary>An upgradable stat: the store keeps its level (from 1), <see cref="statList"/> the value per level.</summary>
public abstract class PlayerStat : StoreBackedResource
{
    /// <summary>Entry k, counting from 1, describes level k.</summary>
    public List<PlayerStatClass> statList = [];

    private bool hasWarnedAboutStoredLevel;

    /// <summary>Raised by <see cref="IncreaseLevel"/>.</summary>
    public Signal ChangeAction { get; } = new();

    /// <summary>The stored level; a write only stores it and raises nothing.</summary>
    public int CurrentLevel
    {
        get => Store.GetInt(PrefsKey, 1);
        set => Store.SetInt(PrefsKey, value);
    }

    /// <summary>The value at the current level; a damaged save's level is read as the nearest level of the table.</summary>
    public float CurrentValue => statList[TableIndexOf(CurrentLevel)].value;

    /// <summary>
    /// Entry <paramref name="level"/>, true when the table has it; otherwise false with the last entry,
    /// so asking for <c>CurrentLevel + 1</c> tells whether the stat is at its maximum.
    /// </summary>
    public bool GetInfo(int level, out PlayerStatClass info)
    {
        info = statList[^1];
        if (level < 1 || statList.Count < level)
        {
            return false;
        }

        info = statList[level - 1];
        return true;
    }

    /// <summary>Raises the level by one; the caller has checked the maximum and taken the cost.</summary>
    public void IncreaseLevel()
    {
        var newLevel = CurrentLevel + 1;
        CurrentLevel = newLevel;
        Log.Info($"{PrefsKey}  new Level : {newLevel}");
        ChangeAction.Raise();
    }

    private int TableIndexOf(int level)
    {
        var clamped = Math.Clamp(level, 1, statList.Count);
        if (clamped != level && !hasWarnedAboutStoredLevel)
        {
            hasWarnedAboutStoredLevel = true;
            Log.Warning($"{PrefsKey} level {level} is outside 1..{statList.Count}; using level {clamped}");
        }

        return clamped - 1;
    }
}
