namespace Menagerie.Core.PlayerValues;

/// <summary>One level of an upgradable stat.</summary>
public sealed class PlayerStatClass
{
    /// <summary>The stat at this level: backpack capacity in animals, or speed in units per second.</summary>
    public float value;

    /// <summary>The cash price of upgrading to this level; the first level's is never paid.</summary>
    public int cost;
}
