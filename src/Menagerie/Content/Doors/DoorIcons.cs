using Menagerie.Content.Screens;
using Menagerie.Platform.Rendering;

namespace Menagerie.Content.Doors;

/// <summary>The doors' pictures, painted by code once for the whole program.</summary>
public static class DoorIcons
{
    private const int Size = 128;

    private static readonly Lazy<Sprite> PadlockPicture = new(PaintPadlock);

    /// <summary>A white padlock: a shackle over a rounded body with a keyhole cut in it.</summary>
    public static Sprite Padlock => PadlockPicture.Value;

    private static Sprite PaintPadlock()
    {
        var body = Shapes.RoundedBox(new Vector2(0.5f, 0.64f), new Vector2(0.3f, 0.24f), 0.07f);
        var shackle = Shapes.Circle(new Vector2(0.5f, 0.38f), 0.19f).Outline(0.055f)
            .Minus(Shapes.RoundedBox(new Vector2(0.5f, 0.6f), new Vector2(0.3f, 0.2f), 0f));
        var keyhole = Shapes.Circle(new Vector2(0.5f, 0.6f), 0.06f).Union(Shapes.Stroke(new Vector2(0.5f, 0.6f), new Vector2(0.5f, 0.74f), 0.03f));
        var picture = new Picture(Size, Size)
            .Add(shackle, Color.White)
            .Add(body.Minus(keyhole), Color.White);
        return new Sprite("padlock", picture.Paint("padlock"));
    }
}
