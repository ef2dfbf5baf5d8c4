/*
 * Paints the icons used by the HUD and the menus as layered shapes, without image files. Each
 * public property reads a Lazy, so a picture is painted when first asked for and the same sprite
 * is returned from then on. The painters describe shapes in fractions of the picture, with y
 * growing downwards, and pass the result to Paint, which makes the sprite. Disc, Ring and Rays are
 * white so that the screens can tint one picture in many colours.
 */
using Menagerie.Platform.Rendering;

namespace Menagerie.Content.Screens;

/// <summary>The screens' icons, painted by code once for the whole program.</summary>
public static class HudIcons
{
    private const int Size = 128;

    /// <summary>
    /// Lazy made from a function alone lets one thread run the painter while others wait. It also
    /// keeps an exception, so a painter that throws will throw again on later reads.
    /// </summary>
    private static readonly Lazy<Sprite> BanknotePicture = new(PaintBanknote);
    private static readonly Lazy<Sprite> BackpackPicture = new(PaintBackpack);
    private static readonly Lazy<Sprite> ClosePicture = new(PaintClose);
    private static readonly Lazy<Sprite> DiscPicture = new(() => Paint("disc", new Picture(Size, Size).Add(Shapes.Circle(Centre, 0.48f), Color.White)));
    private static readonly Lazy<Sprite> RingPicture = new(() => Paint("ring", new Picture(Size, Size).Add(Shapes.Circle(Centre, 0.43f).Outline(0.05f), Color.White)));
    private static readonly Lazy<Sprite> RaysPicture = new(PaintRays);
    private static readonly Lazy<Sprite> TapPicture = new(PaintTap);

    /// <summary>
    /// Computed on each read rather than stored, so the static fields above can use it whatever
    /// their order.
    /// </summary>
    private static Vector2 Centre => new(0.5f, 0.5f);

    public static Sprite Banknote => BanknotePicture.Value;

    public static Sprite Backpack => BackpackPicture.Value;

    /// <summary>A red round button face with a white cross.</summary>
    public static Sprite Close => ClosePicture.Value;

    /// <summary>A white disc filling the picture, for tinting.</summary>
    public static Sprite Disc => DiscPicture.Value;

    /// <summary>A white ring, for tinting and for radial fills.</summary>
    public static Sprite Ring => RingPicture.Value;

    /// <summary>Soft white rays from the centre, behind a celebration.</summary>
    public static Sprite Rays => RaysPicture.Value;

    /// <summary>A fingertip's touch with its ripples.</summary>
    public static Sprite Tap => TapPicture.Value;

    private static Sprite PaintBanknote()
    {
        // The front note is tilted by -12 and the one behind by -4, with a small shift, so the
        // pair reads as a stack. The inner frame below repeats the -12 and must turn with the
        // note.
        var note = Shapes.RoundedBox(Centre, new Vector2(0.44f, 0.27f), 0.05f, -12f);
        var back = Shapes.RoundedBox(Centre + new Vector2(0.04f, 0.05f), new Vector2(0.42f, 0.25f), 0.05f, -4f);
        // Later layers cover earlier ones. The outline joined with its shape gives a slightly
        // larger silhouette in a dark colour; the plain shape on top then leaves a dark rim.
        var picture = new Picture(Size, Size)
            .Add(back.Outline(0.025f).Union(back), Color.FromBytes(34, 120, 56))
            .Add(back, Color.FromBytes(90, 190, 100))
            .Add(note.Outline(0.025f).Union(note), Color.FromBytes(30, 110, 50))
            .Add(note, ScreenPalette.CashGreen)
            .Add(Shapes.RoundedBox(Centre, new Vector2(0.36f, 0.19f), 0.03f, -12f).Outline(0.018f), ScreenPalette.NoteLight)
            .Add(Shapes.Circle(Centre, 0.12f), ScreenPalette.NoteLight)
            .Add(Shapes.Circle(Centre, 0.07f), Color.FromBytes(40, 140, 64));
        return Paint("banknote", picture);
    }

    private static Sprite PaintBackpack()
    {
        var body = Shapes.RoundedBox(new Vector2(0.5f, 0.58f), new Vector2(0.3f, 0.33f), 0.12f);
        var lid = Shapes.RoundedBox(new Vector2(0.5f, 0.36f), new Vector2(0.3f, 0.13f), 0.1f);
        // The box cuts away the lower part of the ring, leaving an arch above the lid.
        var handle = Shapes.Circle(new Vector2(0.5f, 0.2f), 0.1f).Outline(0.03f).Minus(Shapes.RoundedBox(new Vector2(0.5f, 0.3f), new Vector2(0.2f, 0.08f), 0f));
        var pocket = Shapes.RoundedBox(new Vector2(0.5f, 0.7f), new Vector2(0.18f, 0.13f), 0.06f);
        // The handle goes first so that the body covers its ends, and the lid comes after the
        // pocket and body with the gold clasp over its lower edge.
        var picture = new Picture(Size, Size)
            .Add(handle, Color.FromBytes(120, 40, 40))
            .Add(body.Outline(0.03f).Union(body), Color.FromBytes(130, 34, 34))
            .Add(body, Palette.Backpack)
            .Add(pocket, Color.FromBytes(200, 56, 50))
            .Add(lid, Palette.BackpackLid)
            .Add(Shapes.RoundedBox(new Vector2(0.5f, 0.46f), new Vector2(0.05f, 0.06f), 0.02f), ScreenPalette.Gold);
        return Paint("backpack", picture);
    }

    private static Sprite PaintClose()
    {
        var arm = 0.17f;
        // Two strokes between opposite corners of a square: from (0.33, 0.33) to (0.67, 0.67), and
        // from (0.33, 0.67) to (0.67, 0.33).
        var cross = Shapes.Stroke(Centre - new Vector2(arm), Centre + new Vector2(arm), 0.055f)
            .Union(Shapes.Stroke(Centre + new Vector2(-arm, arm), Centre + new Vector2(arm, -arm), 0.055f));
        // The red disc is smaller than the white one (0.41 against 0.48), which leaves a white
        // rim. The red runs from light at the top to the warning colour at the bottom, following
        // p.Y.
        var picture = new Picture(Size, Size)
            .Add(Shapes.Circle(Centre, 0.48f), Color.White)
            .Add(Shapes.Circle(Centre, 0.41f), p => Color.Lerp(Color.FromBytes(255, 110, 96), ScreenPalette.Warning, p.Y))
            .Add(cross, Color.White);
        return Paint("close", picture);
    }

    /// <summary>
    /// Painted at 256, twice the side of the other icons; the level-up card stretches it to 1300
    /// units.
    /// </summary>
    private static Sprite PaintRays() => Paint("rays", new Picture(256, 256).Add(Shapes.Circle(Centre, 0.5f), p =>
    {
        var offset = p - Centre;
        var angle = MathF.Atan2(offset.Y, offset.X);
        // The cosine is positive in twelve stretches of a full turn, giving twelve rays 15 degrees
        // wide with gaps as wide between them. Squaring it below softens their edges.
        var ray = MathF.Max(0f, MathF.Cos(angle * 12f));
        // Falls from 1 at the centre to 0 at the circle's edge, so no rim shows. In the middle of
        // a ray halfway out, the opacity is 1 * 1 * 0.5 * 0.9 = 0.45.
        var fade = 1f - Math.Clamp(offset.Length() / 0.5f, 0f, 1f);
        return Color.White.WithAlpha(ray * ray * fade * 0.9f);
    }));

    private static Sprite PaintTap()
    {
        // The opacity drops from the solid fingertip to 0.75 and 0.45 in the outer rings, so the
        // ripples seem to die away.
        var picture = new Picture(Size, Size)
            .Add(Shapes.Circle(Centre, 0.44f).Outline(0.025f), Color.White.WithAlpha(0.45f))
            .Add(Shapes.Circle(Centre, 0.31f).Outline(0.03f), Color.White.WithAlpha(0.75f))
            .Add(Shapes.Circle(Centre, 0.17f), Color.White);
        return Paint("tap", picture);
    }

    private static Sprite Paint(string name, Picture picture) => new(name, picture.Paint(name));
}
