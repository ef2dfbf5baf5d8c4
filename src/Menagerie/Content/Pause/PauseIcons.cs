/*
 * Paints the icons from shapes, which are functions giving a point's distance to an edge, negative
 * inside. Each painter combines shapes with Union, Minus and Outline, stacks them as coloured
 * layers in a Picture, later ones on top, and hands it to Paint to become a sprite. A property's
 * first read runs its painter through a Lazy, and later reads return the same sprite. Coordinates
 * are fractions of the picture's width on both axes, with y running down.
 */
using Menagerie.Content.Screens;
using Menagerie.Platform.Rendering;

namespace Menagerie.Content.Pause;

/// <summary>The pause menu's icons and pictures, painted by code once for the whole program; white ones are tinted where they show.</summary>
public static class PauseIcons
{
    /// <summary>
    /// Side of a plain icon. The mouse and gamepad double it both ways, the switch in width alone.
    /// </summary>
    private const int Size = 128;

    /// <summary>
    /// Lazy also keeps a failure: if a painter throws, each later read of that icon throws the same
    /// exception.
    /// </summary>
    private static readonly Lazy<Sprite> PlayPicture = new(() => Paint("play", new Picture(Size, Size).Add(Shapes.Triangle(new(0.3f, 0.2f), new(0.3f, 0.8f), new(0.8f, 0.5f)), Color.White)));
    private static readonly Lazy<Sprite> PausePicture = new(PaintPause);
    private static readonly Lazy<Sprite> GearPicture = new(PaintGear);
    private static readonly Lazy<Sprite> PadPicture = new(PaintPadGlyph);
    private static readonly Lazy<Sprite> ExitPicture = new(PaintExit);
    private static readonly Lazy<Sprite> BackPicture = new(PaintBack);
    /// <summary>
    /// The bar is a layer of its own colour on the white disc, not a hole cut through it.
    /// </summary>
    private static readonly Lazy<Sprite> MinusPicture = new(() => Paint("minus", new Picture(Size, Size).Add(Shapes.Circle(Centre, 0.46f), Color.White).Add(Shapes.Stroke(new(0.3f, 0.5f), new(0.7f, 0.5f), 0.06f), ScreenPalette.Ink)));
    /// <summary>
    /// The horizontal stroke repeats the one in Minus so the two buttons match; change both
    /// together.
    /// </summary>
    private static readonly Lazy<Sprite> PlusPicture = new(() => Paint("plus", new Picture(Size, Size).Add(Shapes.Circle(Centre, 0.46f), Color.White)
        .Add(Shapes.Stroke(new(0.3f, 0.5f), new(0.7f, 0.5f), 0.06f).Union(Shapes.Stroke(new(0.5f, 0.3f), new(0.5f, 0.7f), 0.06f)), ScreenPalette.Ink)));
    private static readonly Lazy<Sprite> SwitchOnPicture = new(() => PaintSwitch(on: true));
    private static readonly Lazy<Sprite> SwitchOffPicture = new(() => PaintSwitch(on: false));
    private static readonly Lazy<Sprite> MousePicture = new(PaintMouse);
    private static readonly Lazy<Sprite> KeyCapPicture = new(PaintKeyCap);
    private static readonly Lazy<Sprite> GamepadPicture = new(PaintGamepad);

    /// <summary>
    /// The middle of a square picture. The switch is half as high as it is wide, so its middle is
    /// (0.5, 0.25).
    /// </summary>
    private static Vector2 Centre => new(0.5f, 0.5f);

    public static Sprite Play => PlayPicture.Value;

    public static Sprite PauseGlyph => PausePicture.Value;

    public static Sprite Gear => GearPicture.Value;

    /// <summary>A small gamepad outline, for the controls button.</summary>
    public static Sprite PadGlyph => PadPicture.Value;

    /// <summary>A door with an arrow leaving through it.</summary>
    public static Sprite Exit => ExitPicture.Value;

    /// <summary>An arrow pointing back, to the left.</summary>
    public static Sprite Back => BackPicture.Value;

    public static Sprite Minus => MinusPicture.Value;

    public static Sprite Plus => PlusPicture.Value;

    /// <summary>A switch's track and knob, twice as wide as tall: green with the knob right when on.</summary>
    public static Sprite SwitchOn => SwitchOnPicture.Value;

    public static Sprite SwitchOff => SwitchOffPicture.Value;

    /// <summary>A mouse with its left button pressed and a drag arrow beside it.</summary>
    public static Sprite Mouse => MousePicture.Value;

    /// <summary>A blank key of a keyboard, its letter written over it.</summary>
    public static Sprite KeyCap => KeyCapPicture.Value;

    /// <summary>A gamepad with its left stick lit and its A and B buttons in their colours.</summary>
    public static Sprite Gamepad => GamepadPicture.Value;

    /// <summary>
    /// A box takes its centre, half its size and its corner radius. The bars therefore cover 0.27
    /// to 0.45 and 0.55 to 0.73, evenly about the middle.
    /// </summary>
    private static Sprite PaintPause() => Paint("pause", new Picture(Size, Size)
        .Add(Shapes.RoundedBox(new(0.36f, 0.5f), new(0.09f, 0.3f), 0.04f).Union(Shapes.RoundedBox(new(0.64f, 0.5f), new(0.09f, 0.3f), 0.04f)), Color.White));

    private static Sprite PaintGear()
    {
        // The distance is measured along the radius to an edge that varies with the angle. That is
        // exact enough to fill, but on the teeth's flanks it isn't the true distance, so an
        // Outline of this shape would come out uneven.
        Shape teeth = p =>
        {
            var offset = p - Centre;
            var angle = MathF.Atan2(offset.Y, offset.X);
            // The cosine peaks eight times a turn, giving eight teeth; its negative half is cut to
            // 0 and forms the valleys.
            var tooth = MathF.Max(0f, MathF.Cos(angle * 8f));
            // The factor 2.2 with the cap at 1 flattens the tips: at angle 0 the radius is 0.41,
            // at 22.5 degrees 0.31, and it stays at 0.41 wherever the cosine is above about 0.45.
            return offset.Length() - (0.31f + (0.1f * MathF.Min(1f, tooth * 2.2f)));
        };
        return Paint("gear", new Picture(Size, Size).Add(teeth.Minus(Shapes.Circle(Centre, 0.14f)), Color.White));
    }

    /// <summary>
    /// The cross and buttons are holes in the body, so the glyph stays one colour and can be tinted
    /// whole. PaintGamepad draws the large coloured version.
    /// </summary>
    private static Sprite PaintPadGlyph()
    {
        var body = Shapes.RoundedBox(new(0.5f, 0.52f), new(0.42f, 0.22f), 0.18f);
        var cross = Shapes.RoundedBox(new(0.3f, 0.52f), new(0.1f, 0.03f), 0.01f).Union(Shapes.RoundedBox(new(0.3f, 0.52f), new(0.03f, 0.1f), 0.01f));
        var buttons = Shapes.Circle(new(0.66f, 0.47f), 0.045f).Union(Shapes.Circle(new(0.76f, 0.56f), 0.045f));
        return Paint("pad glyph", new Picture(Size, Size).Add(body.Minus(cross).Minus(buttons), Color.White));
    }

    private static Sprite PaintExit()
    {
        var door = Shapes.RoundedBox(new(0.38f, 0.5f), new(0.2f, 0.34f), 0.04f).Outline(0.05f);
        var arrow = Shapes.Stroke(new(0.5f, 0.5f), new(0.86f, 0.5f), 0.05f)
            .Union(Shapes.Stroke(new(0.86f, 0.5f), new(0.72f, 0.36f), 0.05f))
            .Union(Shapes.Stroke(new(0.86f, 0.5f), new(0.72f, 0.64f), 0.05f));
        // The box opens the door frame's right side between y 0.38 and 0.62. It must be subtracted
        // before the arrow is joined, or it would cut the arrow's shaft too.
        return Paint("exit", new Picture(Size, Size).Add(door.Minus(Shapes.RoundedBox(new(0.6f, 0.5f), new(0.08f, 0.12f), 0f)).Union(arrow), Color.White));
    }

    private static Sprite PaintBack()
    {
        var arrow = Shapes.Stroke(new(0.22f, 0.5f), new(0.78f, 0.5f), 0.06f)
            .Union(Shapes.Stroke(new(0.22f, 0.5f), new(0.42f, 0.3f), 0.06f))
            .Union(Shapes.Stroke(new(0.22f, 0.5f), new(0.42f, 0.7f), 0.06f));
        return Paint("back", new Picture(Size, Size).Add(arrow, Color.White));
    }

    private static Sprite PaintSwitch(bool on)
    {
        var picture = new Picture(Size * 2, Size);
        // Height runs from 0 to 0.5 here. The track's rounded ends are centred at x 0.25 and 0.75,
        // exactly where the knob rests, so a rim of 0.04 surrounds the knob in both states.
        var track = Shapes.RoundedBox(new(0.5f, 0.25f), new(0.46f, 0.21f), 0.21f);
        var knob = Shapes.Circle(new(on ? 0.75f : 0.25f, 0.25f), 0.17f);
        // Each shadow is the knob moved slightly down and must go in before the knob, or it would
        // darken its face.
        picture.AddSoft(knob.Moved(new(0f, 0.02f)), ScreenPalette.Shadow, 0.04f)
            .Add(track, on ? ScreenPalette.ButtonGreen : ScreenPalette.LevelTrack)
            .AddSoft(knob.Moved(new(0f, 0.015f)), ScreenPalette.Shadow, 0.03f)
            .Add(knob, Color.White);
        return Paint(on ? "switch on" : "switch off", picture);
    }

    private static Sprite PaintMouse()
    {
        var body = Shapes.RoundedBox(new(0.36f, 0.56f), new(0.2f, 0.3f), 0.19f);
        var leftHalf = Shapes.RoundedBox(new(0.25f, 0.36f), new(0.11f, 0.1f), 0f);
        // Max keeps what lies inside both shapes, and a negated shape is cut away. The button is
        // thus the body shrunk by 0.02, limited to its upper left part, less a slit 0.015 to
        // either side of the middle line x = 0.36.
        Shape leftButton = p => MathF.Max(MathF.Max(body(p) + 0.02f, leftHalf(p)), -Shapes.RoundedBox(new(0.36f, 0.36f), new(0.015f, 0.2f), 0f)(p));
        var wheel = Shapes.RoundedBox(new(0.36f, 0.36f), new(0.022f, 0.05f), 0.02f);
        // A slanted shaft from lower left to upper right; the head's two strokes differ in
        // direction so that they open to either side of that slant.
        var drag = Shapes.Stroke(new(0.66f, 0.72f), new(0.86f, 0.28f), 0.035f)
            .Union(Shapes.Stroke(new(0.86f, 0.28f), new(0.74f, 0.34f), 0.035f))
            .Union(Shapes.Stroke(new(0.86f, 0.28f), new(0.88f, 0.42f), 0.035f));
        // The ink layer covers the body and its outline, and the white body over it leaves a thin
        // ink rim. The gamepad is edged the same way.
        var picture = new Picture(Size * 2, Size * 2)
            .Add(body.Outline(0.018f).Union(body), ScreenPalette.Ink)
            .Add(body, Color.White)
            .Add(Shapes.Stroke(new(0.16f, 0.46f), new(0.56f, 0.46f), 0.008f), ScreenPalette.SoftInk)
            .Add(leftButton, ScreenPalette.Gold)
            .Add(wheel, ScreenPalette.SoftInk)
            .Add(drag, ScreenPalette.Gold);
        return Paint("mouse", picture);
    }

    private static Sprite PaintKeyCap()
    {
        var cap = Shapes.RoundedBox(new(0.5f, 0.47f), new(0.42f, 0.4f), 0.12f);
        // The larger, lower base shows mainly as a strip under the cap, which gives the key its
        // depth. The cap fades from white at y 0.1 to CardEdge at 0.9, half and half at 0.5; the
        // clamp holds the end colours beyond that range.
        var picture = new Picture(Size, Size)
            .Add(Shapes.RoundedBox(new(0.5f, 0.53f), new(0.44f, 0.42f), 0.13f), ScreenPalette.SoftInk)
            .Add(cap, p => Color.Lerp(Color.White, ScreenPalette.CardEdge, Math.Clamp((p.Y - 0.1f) / 0.8f, 0f, 1f)));
        return Paint("key cap", picture);
    }

    private static Sprite PaintGamepad()
    {
        // The two circles are the grips: they reach down to y 0.81, past the box's lower edge at
        // 0.72.
        var body = Shapes.RoundedBox(new(0.5f, 0.52f), new(0.42f, 0.2f), 0.2f)
            .Union(Shapes.Circle(new(0.22f, 0.66f), 0.15f))
            .Union(Shapes.Circle(new(0.78f, 0.66f), 0.15f));
        // Goes in beneath a disc of radius 0.06 at the same centre, so 0.025 of it remains as a
        // ring; move both together.
        var stickRing = Shapes.Circle(new(0.33f, 0.6f), 0.085f);
        var cross = Shapes.RoundedBox(new(0.24f, 0.47f), new(0.065f, 0.02f), 0.008f).Union(Shapes.RoundedBox(new(0.24f, 0.47f), new(0.02f, 0.065f), 0.008f));
        // The four small circles form a diamond 0.08 around (0.72, 0.44), with green for A at the
        // bottom and the warning colour for B on the right. The left stick is gold because it is
        // the one that steers; the right one stays grey.
        var picture = new Picture(Size * 2, Size * 2)
            .Add(body.Outline(0.012f).Union(body), ScreenPalette.Ink)
            .Add(body, Color.FromBytes(236, 242, 250))
            .Add(cross, ScreenPalette.SoftInk)
            .Add(stickRing, ScreenPalette.GoldDeep)
            .Add(Shapes.Circle(new(0.33f, 0.6f), 0.06f), ScreenPalette.Gold)
            .Add(Shapes.Circle(new(0.6f, 0.6f), 0.055f), ScreenPalette.SoftInk)
            .Add(Shapes.Circle(new(0.72f, 0.52f), 0.036f), ScreenPalette.ButtonGreen)
            .Add(Shapes.Circle(new(0.8f, 0.44f), 0.036f), ScreenPalette.Warning)
            .Add(Shapes.Circle(new(0.64f, 0.44f), 0.036f), ScreenPalette.LevelBlue)
            .Add(Shapes.Circle(new(0.72f, 0.36f), 0.036f), ScreenPalette.Gold)
            .Add(Shapes.RoundedBox(new(0.5f, 0.44f), new(0.035f, 0.014f), 0.012f), ScreenPalette.SoftInk);
        return Paint("gamepad", picture);
    }

    /// <summary>
    /// The last step for each icon here. The same name goes to the painted picture and the sprite,
    /// so give a new icon one of its own.
    /// </summary>
    private static Sprite Paint(string name, Picture picture) => new(name, picture.Paint(name));
}
