/*
 * Builds the showcase interface as a tree of scene objects: Element gives each child a placed
 * UIRect, then Build adds what it shows. From there the components do the work: RadialPulse
 * rewrites the timer's fill on each update, and ClickCounter writes the stored click count into
 * the label.
 */
using System.Numerics;
using Menagerie.Platform;
using Menagerie.Platform.Rendering;
using Menagerie.Platform.Scenes;
using Menagerie.Platform.UI;

namespace Menagerie.Desktop.Showcase;

/// <summary>The UI half of the showcase: a screen canvas with a title, a radial timer and a counting button, and a world-space label.</summary>
internal static class ShowcaseUi
{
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

        var timer = Element(canvas, "Timer", new Vector2(1f, 1f), new Vector2(-70f, -70f), new Vector2(100f, 100f));
        var fill = timer.AddComponent<UIImage>();
        fill.Color = new Color(1f, 0.55f, 0.15f);
        fill.FillMethod = ImageFillMethod.Radial360;
        // RadialPulse looks up the UIImage on its own object, so it has to sit on the timer beside
        // the fill.
        timer.AddComponent<RadialPulse>();

        var button = Element(canvas, "Button", new Vector2(0.5f, 0f), new Vector2(0f, 70f), new Vector2(260f, 70f));
        button.AddComponent<UIImage>().Color = new Color(0.25f, 0.55f, 0.95f);
        button.AddComponent<UIButton>();
        var label = Element(button, "Label", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(260f, 70f)).AddComponent<UIText>();
        label.FontSize = 30f;
        label.Color = Color.White;
        // The label is as large as the button and lies over it, so it must not catch the pointer
        // itself.
        label.RaycastTarget = false;
        // ClickCounter subscribes to the UIButton of this same object when it starts, and gives
        // the label its first text then.
        button.AddComponent<ClickCounter>().Label = label;
    }

    private static SceneObject Element(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var element = parent.CreateChild(name);
        element.AddComponent<UIRect>().Place(anchor, position, size);
        return element;
    }
}
