using System.Numerics;
using System.Globalization;
using Menagerie.Platform.Scenes;
using Menagerie.Platform.UI;

namespace Menagerie.Showcase;

/// <summary>
/// Logs where its element sits in the window once it is laid out, and again when the window changes or it moves, as
/// left,top,width,height in pixels counted down from the top, so a test can click it or look for it in a screenshot.
/// </summary>
public sealed class ScreenRectLog : Component
{
    public const string Prefix = "Showcase ";

    public string Label { get; set; } = "element";

    // Pulses and bounces move an element a little all the time; only a move past this is logged again.
    private const float Stir = 12f;

    private Vector4? logged;
    private Vector2 loggedIn;

    protected override void Start()
    {
        World.UI().Layout();
        LogIfMoved();
    }

    // A resized window moves the element; its new place is logged in the frame it is laid out.
    protected override void LateUpdate() => LogIfMoved();

    private void LogIfMoved()
    {
        if (GetComponent<UIRect>()?.GetScreenRect() is not { } rect)
        {
            return;
        }

        var top = World.UI().ScreenSize.Y - (rect.Y + rect.Height);
        var place = new Vector4(MathF.Round(rect.X), MathF.Round(top), MathF.Round(rect.Width), MathF.Round(rect.Height));
        var screen = World.UI().ScreenSize;
        if (logged is { } last && screen == loggedIn && Vector4.Abs(place - last) is var moved && MathF.Max(MathF.Max(moved.X, moved.Y), MathF.Max(moved.Z, moved.W)) <= Stir)
        {
            return;
        }

        logged = place;
        loggedIn = screen;
        World.Log.Info(string.Create(CultureInfo.InvariantCulture, $"{Prefix}{Label} at {place.X:0},{place.Y:0},{place.Z:0},{place.W:0}"));
    }
}
