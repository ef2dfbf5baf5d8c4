/*
 * Keeps a click count in the world's store: each click of the button on the same object adds one,
 * logs it and redraws the label.
 */
using Menagerie.Platform.Scenes;
using Menagerie.Platform.UI;

namespace Menagerie.Showcase;

/// <summary>Counts the showcase button's clicks in the save and the log.</summary>
public sealed class ClickCounter : Component
{
    public const string SaveKey = "showcaseClicks";

    public UIText? Label { get; set; }

    protected override void Start()
    {
        GetComponent<UIButton>()?.OnClick.Subscribe(Count);
        // The label starts from the count already stored, before any click.
        ShowCount();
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
