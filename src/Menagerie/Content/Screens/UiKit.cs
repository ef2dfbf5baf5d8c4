using Menagerie.Platform.Animation;
using Menagerie.Platform.Rendering;
using Menagerie.Platform.UI;
using Menagerie.UI;

namespace Menagerie.Content.Screens;

/// <summary>
/// The pieces the screens are built from: overlay canvases that scale with the window, anchored boxes, pictures,
/// lettering with a shadow, and cards (a rounded panel over its soft shadow).
/// </summary>
public static class UiKit
{
    public static readonly Vector2 ReferenceResolution = new(1920f, 1080f);

    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 TopCenter = new(0.5f, 1f);
    public static readonly Vector2 TopRight = new(1f, 1f);
    public static readonly Vector2 Middle = new(0.5f, 0.5f);
    public static readonly Vector2 BottomCenter = new(0.5f, 0f);

    private const float ShadowBlur = 14f;
    private static readonly Vector2 ShadowDrop = new(0f, -7f);

    /// <summary>The room a menu in the middle of the screen needs, as much across as down.</summary>
    public static readonly Vector2 MenuRoom = new(1000f, 1000f);

    /// <summary>A canvas over the screen for a menu in its middle, which keeps <see cref="MenuRoom"/>.</summary>
    public static SceneObject OverlayCanvas(World world, string name, int sortOrder) => OverlayCanvas(world, name, sortOrder, MenuRoom);

    /// <summary>
    /// A canvas over the screen, laid out for 1920 × 1080 and scaled to fit the window whatever its shape, so that at
    /// least <paramref name="leastRoom"/> canvas units, the room its layout needs, always remain.
    /// </summary>
    public static SceneObject OverlayCanvas(World world, string name, int sortOrder, Vector2 leastRoom)
    {
        var canvas = world.CreateObject(name);
        canvas.AddComponent(new Canvas { SortOrder = sortOrder });
        canvas.AddComponent(new CanvasFit { reference = ReferenceResolution, leastRoom = leastRoom });
        return canvas;
    }

    /// <summary>A box of <paramref name="size"/> whose <paramref name="pivot"/> sits at <paramref name="position"/> from <paramref name="anchor"/> of the parent.</summary>
    public static SceneObject Box(SceneObject parent, string name, Vector2 anchor, Vector2 pivot, Vector2 position, Vector2 size)
    {
        var box = parent.CreateChild(name);
        var rect = box.AddComponent<UIRect>();
        rect.Pivot = pivot;
        rect.Place(anchor, position, size);
        return box;
    }

    /// <summary>A box that fills its parent.</summary>
    public static SceneObject Fill(SceneObject parent, string name, float inset = 0f)
    {
        var box = parent.CreateChild(name);
        box.AddComponent<UIRect>().Stretch(inset);
        return box;
    }

    /// <summary>A picture filling <paramref name="owner"/>; it lets the pointer through unless <paramref name="blocksPointer"/>.</summary>
    public static UIImage Image(SceneObject owner, Sprite? sprite, Color color, bool blocksPointer = false) =>
        owner.AddComponent(new UIImage { Sprite = sprite, Color = color, RaycastTarget = blocksPointer });

    /// <summary>A picture in a box of its own.</summary>
    public static UIImage Picture(SceneObject parent, string name, Sprite? sprite, Color color, Vector2 anchor, Vector2 position, Vector2 size) =>
        Image(Box(parent, name, anchor, Middle, position, size), sprite, color);

    /// <summary>Lettering filling a box of its own, with a soft shadow under it.</summary>
    public static UIText Text(SceneObject parent, string name, string text, float fontSize, Color color, UIAlignment alignment, Vector2 anchor, Vector2 pivot, Vector2 position, Vector2 size, Color? shadow = null)
    {
        var box = Box(parent, name, anchor, pivot, position, size);
        return box.AddComponent(new UIText
        {
            Text = text,
            FontSize = fontSize,
            Color = color,
            Alignment = alignment,
            Bold = true,
            RaycastTarget = false,
            ShadowColor = shadow ?? Color.Clear,
            ShadowOffset = new Vector2(0f, -fontSize * 0.06f),
        });
    }

    /// <summary>A card: a rounded panel of <paramref name="color"/> over its soft shadow. Its box holds what is put on it.</summary>
    public static SceneObject Card(SceneObject parent, string name, Vector2 anchor, Vector2 pivot, Vector2 position, Vector2 size, float radius, Color color, bool blocksPointer = true)
    {
        var card = Box(parent, name, anchor, pivot, position, size);
        var shadowSize = size + new Vector2(2f * PanelArt.ShadowMargin(ShadowBlur));
        var shadow = Box(card, "Shadow", Middle, Middle, ShadowDrop, shadowSize);
        Image(shadow, PanelArt.Shadow(size, radius, ShadowBlur), ScreenPalette.Shadow);
        Image(Fill(card, "Face"), PanelArt.Rounded(size, radius), color, blocksPointer);
        return card;
    }

    /// <summary>Gives <paramref name="target"/> the swell it plays when its value changes.</summary>
    public static void AddChangeBounce(SceneObject target, float swell = 1.22f)
    {
        var curve = new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(0.09f, swell), new Keyframe(0.26f, 1f));
        target.AddComponent<ClipPlayer>().AddClip(new AnimationClip(ChangeBounce.Clip).Scale(string.Empty, curve));
    }
}
