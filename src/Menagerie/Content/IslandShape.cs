using Menagerie.Platform.Navigation;

namespace Menagerie.Content;

/// <summary>
/// The land as overlapping ellipses: the main island, its west and east lobes, the bump under the diving board and
/// the rare islet south-east. The beach, the lawn, the soil the player walks on and the ground customers may walk
/// all come from these, so the coastline that shows is the one that is walked.
/// </summary>
public static class IslandShape
{
    /// <summary>How far the lawn stops short of the water, leaving a beach.</summary>
    public const float BeachWidth = 2.4f;

    // Heights, as fractions of a lobe's half-depth, of the boxes that fill it: their union hugs the ellipse.
    private static readonly float[] BlockHeights = [0.3f, 0.62f, 0.84f, 0.96f];

    public static IReadOnlyList<Lobe> Lobes { get; } =
    [
        new("Main", new Vector2(0f, -1f), new Vector2(25f, 14.5f)),
        new("West", new Vector2(-21f, 1.5f), new Vector2(9f, 9.5f)),
        new("East", new Vector2(21f, 1.5f), new Vector2(9f, 9.5f)),
        new("North", new Vector2(0f, 9f), new Vector2(9f, 6f)),
        new("Islet", new Vector2(27f, -21f), new Vector2(10f, 7.8f)),
    ];

    public static bool IsLand(Vector2 ground) => Lobes.Any(l => l.Contains(ground, 0f));

    /// <summary>Boxes inside the land, each lobe's shrunk by <paramref name="inset"/> from its coast.</summary>
    public static IEnumerable<GroundRect> Blocks(float inset) => Lobes.SelectMany(l => l.Blocks(inset));

    /// <summary>One ellipse of land on the ground plane (x, z).</summary>
    public sealed record Lobe(string Name, Vector2 Centre, Vector2 Radii)
    {
        public bool Contains(Vector2 ground, float inset)
        {
            var radii = Radii - new Vector2(inset);
            var local = (ground - Centre) / radii;
            return local.LengthSquared() <= 1f;
        }

        public IEnumerable<GroundRect> Blocks(float inset)
        {
            var radii = Radii - new Vector2(inset);
            foreach (var height in BlockHeights)
            {
                var half = new Vector2(radii.X * MathF.Sqrt(1f - (height * height)), radii.Y * height);
                yield return new GroundRect(Centre - half, Centre + half);
            }
        }
    }
}
