using Menagerie.Content.Screens;
using Menagerie.Platform.Rendering;

namespace Menagerie.Content.Guide;

/// <summary>The guide's pictures, painted by code once for the whole program.</summary>
public static class GuidePictures
{
    /// <summary>The guide's colour: a warm gold that stands out over sea, sand and grass.</summary>
    public static readonly Color Gold = ScreenPalette.Gold;

    public static readonly Color Rim = Color.FromBytes(150, 84, 10);

    private const int BadgeSize = 128;

    private static readonly Lazy<Texture> ChevronStrip = new(() => Texture.Paint("Guide chevrons", 64, 32, Chevron));
    private static readonly Lazy<Texture> GlintStripe = new(PaintGlint);
    private static readonly Lazy<Sprite> BadgePicture = new(PaintBadge);
    private static readonly Lazy<Sprite> PointerPicture = new(PaintPointer);

    /// <summary>White chevrons pointing along −U over a soft gold strip, one per tile.</summary>
    public static Texture Chevrons => ChevronStrip.Value;

    /// <summary>A soft white band along the diagonal from one corner to the other, clear everywhere else.</summary>
    public static Texture Glint => GlintStripe.Value;

    /// <summary>The round gold face of the edge marker.</summary>
    public static Sprite Badge => BadgePicture.Value;

    /// <summary>A white arrowhead pointing right, turned by the marker toward its target.</summary>
    public static Sprite Pointer => PointerPicture.Value;

    // A white chevron on a gold band with darker edges, so the strip reads over water, sand and grass alike.
    private static Color Chevron(int x, int y)
    {
        var across = MathF.Abs(((y + 0.5f) / 32f) - 0.5f) * 2f;
        var along = (x + 0.5f) / 64f;
        var chevron = along - (across * 0.35f);
        if (across > 0.8f)
        {
            return ScreenPalette.GoldDeep.WithAlpha(MathF.Min(1f, (1f - across) * 12f));
        }

        return chevron is > 0.2f and < 0.5f ? Color.White : Gold.WithAlpha(0.9f);
    }

    private static Texture PaintGlint()
    {
        const int size = 64;
        var glint = Texture.Paint("Glint", size, size, (x, y) =>
        {
            var off = MathF.Abs(x - y) / (float)size;
            var strength = MathF.Max(0f, 1f - (off / 0.2f));
            return Color.White.WithAlpha(strength * strength * 0.9f);
        });
        glint.Repeat = false;
        return glint;
    }

    private static Sprite PaintBadge()
    {
        var centre = new Vector2(0.5f, 0.5f);
        var face = Shapes.Circle(centre, 0.4f);
        var picture = new Picture(BadgeSize, BadgeSize)
            .AddSoft(Shapes.Circle(centre + new Vector2(0f, 0.03f), 0.44f), ScreenPalette.Shadow, 0.05f)
            .Add(face.Outline(0.035f).Union(face), Rim)
            .Add(face, p => Color.Lerp(Color.FromBytes(255, 222, 110), Gold, p.Y));
        return new Sprite("guide badge", picture.Paint("guide badge"));
    }

    private static Sprite PaintPointer()
    {
        var tip = new Vector2(0.8f, 0.5f);
        var head = Shapes.Stroke(new Vector2(0.45f, 0.22f), tip, 0.09f).Union(Shapes.Stroke(new Vector2(0.45f, 0.78f), tip, 0.09f));
        var shaft = Shapes.Stroke(new Vector2(0.2f, 0.5f), tip - new Vector2(0.06f, 0f), 0.08f);
        var arrow = head.Union(shaft);
        var picture = new Picture(BadgeSize, BadgeSize)
            .Add(arrow.Outline(0.03f).Union(arrow), Rim)
            .Add(arrow, Color.White);
        return new Sprite("guide pointer", picture.Paint("guide pointer"));
    }
}
