namespace Menagerie.Content;

/// <summary>The object layers the level uses.</summary>
public static class Layers
{
    /// <summary>Surfaces the player's ground ray reads: soil to walk on, air to fly over.</summary>
    public const int Ground = 8;

    public const int Player = 9;

    /// <summary>Solid walls that keep the player inside the level; the ground ray ignores them.</summary>
    public const int Boundary = 10;

    /// <summary>The animals' triggers: they meet the player's range and the spots, never each other.</summary>
    public const int Animal = 11;

    /// <summary>The level-up menu's preview stage: only its own camera draws it, and the main camera leaves it out.</summary>
    public const int Preview = 12;

    /// <summary>The layer of everything else: the spots, the stores, the ship.</summary>
    public const int Default = 0;

    /// <summary>
    /// Turns off the layer pairs that never need a contact, so a crowd of animals costs nothing per pair, and the
    /// spots lying on the island's soil are not tested against it every step: they wait for the player alone.
    /// </summary>
    public static void SetCollisions(World world)
    {
        var matrix = world.Physics().CollisionMatrix;
        matrix.Set(Animal, Animal, collide: false);
        matrix.Set(Ground, Default, collide: false);
    }
}
