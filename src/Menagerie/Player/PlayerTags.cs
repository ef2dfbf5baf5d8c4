namespace Menagerie.Player;

/// <summary>The tags by which spots tell the player, and the ship the player rides, from anything else that touches them.</summary>
public static class PlayerTags
{
    public const string Player = "Player";
    public const string SpaceShip = "spaceShip";
}
