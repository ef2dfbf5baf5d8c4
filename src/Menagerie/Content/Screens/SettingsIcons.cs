/*
 * Paints the round button sprites from signed-distance shapes. Each property reads a Lazy, whose
 * factory joins shapes into a glyph, lays it over a Face and hands the picture to Paint; later
 * reads return the same sprite. Positions are fractions of the picture with y running down, and
 * later layers cover earlier ones.
 */
using Menagerie.Platform.Rendering;

namespace Menagerie.Content.Screens;

/// <summary>
/// The settings buttons, painted by code: the gear and the mute button beside it on dark faces, and the drawer's
/// sound and vibration switches, each on a coloured face when on and a grey, struck-through one when off.
/// </summary>
public static class SettingsIcons
{
    /// <summary>
    /// Width and height must stay equal: the glyphs and the shading in Face treat a y of 1 as the
    /// bottom edge.
    /// </summary>
    private const int Size = 128;

    private static readonly Color OffFace = Color.FromBytes(150, 162, 182);
    /// <summary>
    /// Painting runs every layer for each of 128 x 128 pixels, so it waits for the first read and
    /// happens once. A factory that throws is not retried; the Lazy keeps its exception.
    /// </summary>
    private static readonly Lazy<Sprite> GearPicture = new(PaintGear);
    private static readonly Lazy<Sprite> SoundOnPicture = new(() => PaintSwitch("sound on", Speaker().Union(Waves()), ScreenPalette.ButtonGreen, struck: false));
    private static readonly Lazy<Sprite> SoundOffPicture = new(() => PaintSwitch("sound off", Speaker(), OffFace, struck: true));
    private static readonly Lazy<Sprite> VibrateOnPicture = new(() => PaintSwitch("vibrate on", Handset().Union(Buzz()), ScreenPalette.LevelBlue, struck: false));
    private static readonly Lazy<Sprite> UnmutedPicture = new(() => Paint("unmuted", Face(ScreenPalette.Ink).Add(Speaker().Union(Waves()), Color.White)));
    private static readonly Lazy<Sprite> MutedPicture = new(PaintMuted);
    private static readonly Lazy<Sprite> VibrateOffPicture = new(() => PaintSwitch("vibrate off", Handset(), OffFace, struck: true));

    private static Vector2 Centre => new(0.5f, 0.5f);

    public static Sprite Gear => GearPicture.Value;

    public static Sprite SoundOn => SoundOnPicture.Value;

    public static Sprite SoundOff => SoundOffPicture.Value;

    public static Sprite Unmuted => UnmutedPicture.Value;

    public static Sprite Muted => MutedPicture.Value;

    public static Sprite VibrateOn => VibrateOnPicture.Value;

    public static Sprite VibrateOff => VibrateOffPicture.Value;

    private static Sprite PaintGear()
    {
        var wheel = Shapes.Circle(Centre, 0.22f);
        for (var tooth = 0; tooth < 8; tooth++)
        {
            var angle = tooth * MathF.Tau / 8f;
            // Teeth sit 45 degrees apart and turn with their angle, so the 0.065 half-length
            // points outward. Each spans 0.175 to 0.305 from the centre and so overlaps the 0.22
            // disc without a gap.
            var at = Centre + (new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * 0.24f);
            wheel = wheel.Union(Shapes.RoundedBox(at, new Vector2(0.065f, 0.06f), 0.02f, angle * 180f / MathF.PI));
        }

        // The hub is cut after the teeth are joined on, and the dark face shows through it.
        var picture = Face(ScreenPalette.Ink)
            .Add(wheel.Minus(Shapes.Circle(Centre, 0.095f)), Color.White);
        return Paint("gear", picture);
    }

    /// <summary>The speaker with a red cross where its sound waves would be.</summary>
    private static Sprite PaintMuted()
    {
        // The cross's round ends reach left to 0.51 while the cone reaches 0.53, so the cross is
        // added as a later layer to stay whole and red.
        var cross = Shapes.Stroke(new Vector2(0.55f, 0.4f), new Vector2(0.71f, 0.6f), 0.04f)
            .Union(Shapes.Stroke(new Vector2(0.55f, 0.6f), new Vector2(0.71f, 0.4f), 0.04f));
        return Paint("muted", Face(ScreenPalette.Ink).Add(Speaker(), Color.White).Add(cross, ScreenPalette.Warning));
    }

    private static Sprite PaintSwitch(string name, Shape glyph, Color face, bool struck)
    {
        var picture = Face(face).Add(glyph, Color.White);
        if (struck)
        {
            // The wider stroke in the face colour goes first and clears a gap of 0.025 on each
            // side of the white bar, which would otherwise merge with the white glyph. Add changes
            // the picture itself, so the result need not be assigned.
            picture.Add(Shapes.Stroke(new Vector2(0.28f, 0.28f), new Vector2(0.72f, 0.72f), 0.06f), face)
                .Add(Shapes.Stroke(new Vector2(0.3f, 0.3f), new Vector2(0.7f, 0.7f), 0.035f), Color.White);
        }

        return Paint(name, picture);
    }

    /// <summary>A white rim around a face shaded a little darker toward the bottom.</summary>
    private static Picture Face(Color face) => new Picture(Size, Size)
        .Add(Shapes.Circle(Centre, 0.48f), Color.White)
        .Add(Shapes.Circle(Centre, 0.42f), p => Color.Lerp(face, face.Brightened(0.8f), p.Y));

    private static Shape Speaker()
    {
        var body = Shapes.RoundedBox(new Vector2(0.33f, 0.5f), new Vector2(0.06f, 0.08f), 0.015f);
        // Seven strokes fan out from one point to heights 0.32 to 0.68 and fill the cone. Their
        // ends are 0.06 apart, twice the 0.03 half-width, so fewer or thinner rays would leave
        // slits at the mouth.
        for (var ray = 0; ray <= 6; ray++)
        {
            body = body.Union(Shapes.Stroke(new Vector2(0.36f, 0.5f), new Vector2(0.5f, 0.32f + (ray * 0.06f)), 0.03f));
        }

        return body;
    }

    private static Shape Waves()
    {
        // Two rings around the cone's mouth, cut to their right halves.
        var inner = Shapes.Circle(new Vector2(0.5f, 0.5f), 0.1f).Outline(0.025f);
        var outer = Shapes.Circle(new Vector2(0.5f, 0.5f), 0.19f).Outline(0.025f);
        // The cutting box covers x from 0.06 to 0.54, which removes the rings' left halves and
        // keeps the waves clear of the cone's end at 0.53.
        return inner.Union(outer).Minus(Shapes.RoundedBox(new Vector2(0.3f, 0.5f), new Vector2(0.24f, 0.45f), 0f));
    }

    /// <summary>
    /// The hollow is cut before the dot is added, or it would take most of the dot away: the dot
    /// spans 0.60 to 0.64 and the hollow ends at 0.63.
    /// </summary>
    private static Shape Handset() =>
        Shapes.RoundedBox(Centre, new Vector2(0.1f, 0.18f), 0.04f).Minus(Shapes.RoundedBox(Centre, new Vector2(0.06f, 0.13f), 0.015f))
            .Union(Shapes.Circle(new Vector2(0.5f, 0.62f), 0.02f));

    private static Shape Buzz()
    {
        // The marks mirror each other about x = 0.5, with the outer pair shorter and thinner.
        Shape marks = Shapes.Stroke(new Vector2(0.27f, 0.4f), new Vector2(0.27f, 0.6f), 0.025f);
        return marks.Union(Shapes.Stroke(new Vector2(0.73f, 0.4f), new Vector2(0.73f, 0.6f), 0.025f))
            .Union(Shapes.Stroke(new Vector2(0.2f, 0.44f), new Vector2(0.2f, 0.56f), 0.02f))
            .Union(Shapes.Stroke(new Vector2(0.8f, 0.44f), new Vector2(0.8f, 0.56f), 0.02f));
    }

    private static Sprite Paint(string name, Picture picture) => new(name, picture.Paint(name));
}
