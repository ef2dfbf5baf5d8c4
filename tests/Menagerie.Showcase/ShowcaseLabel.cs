using System.Numerics;
using Menagerie.Content.Animals;
using Menagerie.Desktop.Rendering;
using Menagerie.Platform.Rendering;
using Menagerie.Platform.Scenes;
using Menagerie.Platform.UI;

namespace Menagerie.Showcase;

/// <summary>
/// A world-space label floating over a critter and turned to the camera: a dark panel with a round badge, the
/// critter's name and a bar filling from the left, like the game's overhead canvases and catch meters.
/// </summary>
internal static class ShowcaseLabel
{
    public static readonly Color Panel = new(0.1f, 0.12f, 0.32f);
    public static readonly Color Lettering = Color.White;

    private const float UnitsPerWorldUnit = 90f;
    private static readonly Vector2 Size = new(240f, 90f);

    public static void Attach(SceneObject critter, float height)
    {
        var label = WorldBadgeCanvas.Create(critter, "Label", height, Size, UnitsPerWorldUnit);
        label.AddComponent<UIImage>().Color = Panel;
        label.AddComponent<ScreenRectLog>().Label = "label";

        var badge = ShowcaseUi.Element(label, "Badge", new Vector2(0f, 0.5f), new Vector2(34f, 8f), new Vector2(48f, 48f)).AddComponent<UIImage>();
        badge.Sprite = new Sprite("Badge", RoundPicture.Disc("Badge", 64));
        badge.Color = new Color(1f, 0.85f, 0.2f);

        var name = ShowcaseUi.Element(label, "Name", new Vector2(0.5f, 1f), new Vector2(28f, -30f), new Vector2(170f, 44f)).AddComponent<UIText>();
        name.Text = critter.Name;
        name.FontSize = 34f;
        name.Color = Lettering;

        var bar = ShowcaseUi.Element(label, "Bar", new Vector2(0.5f, 0f), new Vector2(0f, 16f), new Vector2(210f, 16f)).AddComponent<UIImage>();
        bar.Color = new Color(0.04f, 0.05f, 0.12f);
        var fill = ShowcaseUi.Element(bar.SceneObject, "Fill", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(204f, 10f)).AddComponent<UIImage>();
        fill.Color = new Color(0.35f, 0.95f, 0.4f);
        fill.FillMethod = ImageFillMethod.Horizontal;
        fill.SceneObject.AddComponent<FillCycle>().SecondsPerCycle = 2f;
    }
}
