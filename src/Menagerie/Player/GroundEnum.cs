namespace Menagerie.Player;

/// <summary>What the player is over: soil to walk on, or air to fly over with the jet pack.</summary>
public enum GroundEnum
{
    soil = 0,
    air = 1,
}
