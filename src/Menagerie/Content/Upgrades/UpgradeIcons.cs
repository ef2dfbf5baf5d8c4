using Menagerie.Content.Screens;
using Menagerie.Platform.Rendering;

namespace Menagerie.Content.Upgrades;

/// <summary>The upgrade cards' own pictures, painted by code once for the whole program.</summary>
public static class UpgradeIcons
{
    private const int Size = 128;

    private static readonly Lazy<Sprite> BoltPicture = new(PaintBolt);

    /// <summary>A gold lightning bolt with a dark rim: speed.</summary>
    public static Sprite Bolt => BoltPicture.Value;

    private static Sprite PaintBolt()
    {
        var bolt = Shapes.Stroke(new Vector2(0.62f, 0.1f), new Vector2(0.36f, 0.52f), 0.075f)
            .Union(Shapes.Stroke(new Vector2(0.36f, 0.52f), new Vector2(0.64f, 0.47f), 0.075f))
            .Union(Shapes.Stroke(new Vector2(0.64f, 0.47f), new Vector2(0.38f, 0.9f), 0.075f));
        var picture = new Picture(Size, Size)
            .Add(bolt.Outline(0.03f).Union(bolt), ScreenPalette.GoldDeep)
            .Add(bolt, p => Color.Lerp(Color.FromBytes(255, 236, 120), ScreenPalette.Gold, p.Y));
        return new Sprite("bolt", picture.Paint("bolt"));
    }
}
