namespace Menagerie.Content;

/// <summary>The object layers the level uses.</summary>
public static class Layers
{
    /// <summary>Surfaces the player's ground ray reads: soil to walk on, air to fly over.</summary>
    public const int Ground = 8;

    public const int Player = 9;

    /// <summary>Solid walls that keep the player inside the level; the ground ray ignores them.</summary>
    public const int Boundary = 10;
}
