using Menagerie.Platform.Scenes;
using Menagerie.Platform.UI;

namespace Menagerie.Desktop.Showcase;

/// <summary>Counts the showcase button's clicks in the save and the log, and reports where the button is so a test can click it.</summary>
public sealed class ClickCounter : Component
{
    public const string SaveKey = "showcaseClicks";

    public UIText? Label { get; set; }

    protected override void Start()
    {
        GetComponent<UIButton>()?.OnClick.Subscribe(Count);
        ShowCount();
        World.UI().Layout();
        if (GetComponent<UIRect>()?.GetScreenRect() is { } rect)
        {
            // Screen points run up from the bottom; the window's pixels run down from the top.
            var x = rect.Center.X;
            var y = World.UI().ScreenSize.Y - rect.Center.Y;
            World.Log.Info($"Showcase button at {x:0},{y:0}");
        }
    }

    private void Count()
    {
        var clicks = World.Store.GetInt(SaveKey) + 1;
        World.Store.SetInt(SaveKey, clicks);
        World.Log.Info($"Showcase button clicked ({clicks})");
        ShowCount();
    }

    private void ShowCount()
    {
        if (Label is not null)
        {
            Label.Text = $"Clicks: {World.Store.GetInt(SaveKey)}";
        }
    }
}
