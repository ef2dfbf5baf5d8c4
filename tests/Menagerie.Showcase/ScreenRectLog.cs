using System.Globalization;
using Menagerie.Platform.Scenes;
using Menagerie.Platform.UI;

namespace Menagerie.Showcase;

/// <summary>
/// Logs where its element sits in the window once it is laid out, as left,top,width,height in pixels counted down
/// from the top, so a test can click it or look for it in a screenshot.
/// </summary>
public sealed class ScreenRectLog : Component
{
    public const string Prefix = "Showcase ";

    public string Label { get; set; } = "element";

    protected override void Start()
    {
        World.UI().Layout();
        if (GetComponent<UIRect>()?.GetScreenRect() is { } rect)
        {
            var top = World.UI().ScreenSize.Y - (rect.Y + rect.Height);
            World.Log.Info(string.Create(CultureInfo.InvariantCulture, $"{Prefix}{Label} at {rect.X:0},{top:0},{rect.Width:0},{rect.Height:0}"));
        }
    }
}
