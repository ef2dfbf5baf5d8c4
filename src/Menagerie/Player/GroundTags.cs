namespace Menagerie.Player;

/// <summary>The tags of the ground surfaces the player's ground ray tells apart.</summary>
public static class GroundTags
{
    public const string Soil = "soil";
    public const string Air = "air";
}
