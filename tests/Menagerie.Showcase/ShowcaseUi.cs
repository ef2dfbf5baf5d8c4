/*
 * Builds the on-screen canvas of a test scene: a title, a looping ring timer and a click-counting
 * button. Build and AddTimer place their elements through Element, which ShowcaseLabel also uses
 * for its world-space label. After that the added components do the work: FillCycle moves the
 * ring, ClickCounter writes the button's text and ScreenRectLog logs places.
 */
using System.Numerics;
using Menagerie.Desktop.Rendering;
using Menagerie.Platform;
using Menagerie.Platform.Rendering;
using Menagerie.Platform.Scenes;
using Menagerie.Platform.UI;

namespace Menagerie.Showcase;

/// <summary>The screen half of the showcase UI: a title, a ring timer filling round and a counting button.</summary>
internal static class ShowcaseUi
{
    public static readonly Color TimerColor = new(1f, 0.55f, 0.15f);

    private static readonly Color Ink = new(0.15f, 0.13f, 0.2f);

    public static void Build(World world)
    {
        var canvas = world.CreateObject("Screen Canvas");
        canvas.AddComponent<Canvas>().ReferenceResolution = new Vector2(1280f, 720f);

        var title = Element(canvas, "Title", new Vector2(0f, 1f), new Vector2(330f, -40f), new Vector2(620f, 60f));
        var text = title.AddComponent<UIText>();
        text.Text = "Menagerie showcase · Zoo ✓ 42 €";
        text.FontSize = 34f;
        text.Color = Ink;
        text.Alignment = UIAlignment.MiddleLeft;
        AddTimer(canvas);

        var button = Element(canvas, "Button", new Vector2(0.5f, 0f), new Vector2(0f, 70f), new Vector2(260f, 70f));
        button.AddComponent<UIImage>().Color = new Color(0.25f, 0.55f, 0.95f);
        // ClickCounter looks for the UIButton on its own object, so both must sit on this element
        // or clicks go uncounted.
        button.AddComponent<UIButton>();
        button.AddComponent<ScreenRectLog>().Label = "button";
        var label = Element(button, "Label", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(260f, 70f)).AddComponent<UIText>();
        label.FontSize = 30f;
        label.Color = Color.White;
        // The label is as large as the button and lies over it, so it must not catch the pointer
        // itself.
        label.RaycastTarget = false;
        button.AddComponent<ClickCounter>().Label = label;
    }

    public static SceneObject Element(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var element = parent.CreateChild(name);
        element.AddComponent<UIRect>().Place(anchor, position, size);
        return element;
    }

    /// <summary>A faint ring track with a bright ring sweeping round over it; the fill cuts through the round picture.</summary>
    private static void AddTimer(SceneObject canvas)
    {
        var ring = new Sprite("Ring", RoundPicture.Ring("Ring", 128, 0.58f));
        var timer = Element(canvas, "Timer", new Vector2(1f, 1f), new Vector2(-70f, -70f), new Vector2(100f, 100f));
        var track = timer.AddComponent<UIImage>();
        track.Sprite = ring;
        track.Color = TimerColor.WithAlpha(0.3f);
        timer.AddComponent<ScreenRectLog>().Label = "timer";
        var sweep = Element(timer, "Sweep", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(100f, 100f)).AddComponent<UIImage>();
        sweep.Sprite = ring;
        sweep.Color = TimerColor;
        sweep.FillMethod = ImageFillMethod.Radial360;
        sweep.FillOrigin = FillOrigin.Top;
        // With the default cycle of 3 seconds the fill starts at 0.15 and halfway, at 1.5 seconds,
        // is 0.15 + 0.85 * 0.5 = 0.575.
        sweep.SceneObject.AddComponent<FillCycle>();
    }
}
