using Menagerie.Core.Resources;

namespace Menagerie.Core.PlayerValues;

/// <summary>The 1-based level number that picks the level scene; the one resource that caches its value.</summary>
public sealed class LevelNumber : GameResource<int>
{
    /// <summary>The cached value of the registered level number; a write stores it and notifies the listeners.</summary>
    public static int Value
    {
        get => Registered.value;
        set => Registered.value = value;
    }

    public override string PrefsKey => "LN";

    private static LevelNumber Registered => GameResourceManager.Require(m => m.levelNumber);

    protected override int LoadValue() => World.Store.GetInt(PrefsKey, defaultValue);

    protected override void SaveValue() => World.Store.SetInt(PrefsKey, value);
}
