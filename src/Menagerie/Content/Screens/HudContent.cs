/*
 * Builds the HUD that stays on screen during play. Build puts a GamePlayPanel on a root that stays
 * active and hangs four groups under an inactive content object, which the panel is given to show.
 * Each group builder draws its pictures and texts, then attaches the components that update them
 * and hands over the references they need. The animal list starts without bars: its UIManager gets
 * the InfoBar template, which BuildBar fills in, and the object to put the copies under.
 */
using Menagerie.Content.Animals;
using Menagerie.Platform.Animation;
using Menagerie.Platform.Rendering;
using Menagerie.Platform.UI;
using Menagerie.UI;

namespace Menagerie.Content.Screens;

/// <summary>
/// The HUD along the top of the screen during play: cash and backpack at the left, the level ring in the middle,
/// and a bar per animal kind carried at the right.
/// </summary>
public static class HudContent
{
    public const string BarPopClip = "InfoBar_pop";

    /// <summary>The room the HUD needs: cash, ring and bars side by side across, a bar for every kind down.</summary>
    public static readonly Vector2 LeastRoom = new(940f, 640f);

    private const float Margin = 32f;
    private static readonly Vector2 MiddleLeft = new(0f, 0.5f);
    private static readonly Vector2 MiddleRight = new(1f, 0.5f);

    /// <summary>The template each animal bar is copied from.</summary>
    public static readonly Template InfoBar = new("InfoBar", BuildBar);

    public static GamePlayPanel Build(SceneObject canvas)
    {
        var root = UiKit.Fill(canvas, "GamePlayPanel");
        var content = UiKit.Fill(root, "Content");
        // Only the content is switched off. The panel's own object stays active, so the panel can
        // be reached while the HUD is hidden.
        content.SetActive(false);
        var panel = root.AddComponent(new GamePlayPanel { content = content });
        BuildCash(content);
        BuildBackpack(content);
        BuildLevel(content);
        BuildAnimalList(content);
        return panel;
    }

    private static void BuildCash(SceneObject parent)
    {
        // The corner radius is half the height (96 / 2 = 48), which makes the ends full half
        // circles; change both together. The card ends 28 + 96 = 124 below the top, leaving 16
        // before the backpack card at 140.
        var card = UiKit.Card(parent, "Cash", UiKit.TopLeft, UiKit.TopLeft, new Vector2(Margin, -28f), new Vector2(340f, 96f), 48f, ScreenPalette.Card);
        var icon = UiKit.Picture(card, "Icon", HudIcons.Banknote, Color.White, MiddleLeft, new Vector2(56f, 0f), new Vector2(92f, 92f));
        UiKit.AddChangeBounce(icon.SceneObject);
        var amount = UiKit.Text(card, "Amount", "0", 56f, ScreenPalette.Ink, UIAlignment.MiddleLeft, MiddleLeft, MiddleLeft, new Vector2(110f, 0f), new Vector2(220f, 84f));
        UiKit.AddChangeBounce(amount.SceneObject, 1.15f);
        // Both components are given the same text object, so a change to how one writes the amount
        // shows in what the other displays.
        card.AddComponent(new UI_CashInfo { amountText = amount });
        card.AddComponent(new CashUIManager { amountTxt = amount, cashIcon = icon.Rect });
    }

    private static void BuildBackpack(SceneObject parent)
    {
        var card = UiKit.Card(parent, "Backpack", UiKit.TopLeft, UiKit.TopLeft, new Vector2(Margin, -140f), new Vector2(290f, 82f), 41f, ScreenPalette.Card);
        UiKit.Picture(card, "Icon", HudIcons.Backpack, Color.White, MiddleLeft, new Vector2(50f, 0f), new Vector2(76f, 76f));
        // Starts empty rather than with a number, so nothing is claimed about the load until
        // UI_BackPackInfo writes it.
        var amount = UiKit.Text(card, "Amount", string.Empty, 46f, ScreenPalette.Ink, UIAlignment.MiddleLeft, MiddleLeft, MiddleLeft, new Vector2(98f, 0f), new Vector2(180f, 72f));
        UiKit.AddChangeBounce(amount.SceneObject, 1.15f);
        card.AddComponent(new UI_BackPackInfo { amountText = amount, normalColor = ScreenPalette.Ink, fullColor = ScreenPalette.Warning });
    }

    private static void BuildLevel(SceneObject parent)
    {
        var diameter = 150f;
        // In the least room of 940 the ring spans 395 to 545, and the cash card ends at 32 + 340 =
        // 372, so 23 units remain between them. A wider cash card needs a wider LeastRoom.
        var ring = UiKit.Box(parent, "Level", UiKit.TopCenter, UiKit.TopCenter, new Vector2(0f, -22f), new Vector2(diameter, diameter));
        // The shadow's box is 24 larger than the disc, 12 on each side, to match the 12 passed to
        // PanelArt.Shadow.
        var shadow = UiKit.Box(ring, "Shadow", UiKit.Middle, UiKit.Middle, new Vector2(0f, -7f), new Vector2(diameter + 24f));
        UiKit.Image(shadow, PanelArt.Shadow(new Vector2(diameter), diameter / 2f, 12f), ScreenPalette.Shadow);
        UiKit.Image(UiKit.Fill(ring, "Face"), HudIcons.Disc, ScreenPalette.Card, blocksPointer: true);
        UiKit.Image(UiKit.Fill(ring, "Track", 6f), HudIcons.Ring, ScreenPalette.LevelTrack);
        // Has the same inset and picture as the track, so the blue covers the pale ring exactly as
        // it fills. It starts at zero from the top, and LevelProgress_Circle gets it to drive.
        var fill = UiKit.Image(UiKit.Fill(ring, "Fill", 6f), HudIcons.Ring, ScreenPalette.LevelBlue);
        fill.FillMethod = ImageFillMethod.Radial360;
        fill.FillOrigin = FillOrigin.Top;
        fill.FillAmount = 0f;
        UiKit.Text(ring, "Caption", "LEVEL", 26f, ScreenPalette.SoftInk, UIAlignment.MiddleCenter, UiKit.Middle, UiKit.Middle, new Vector2(0f, 34f), new Vector2(120f, 30f));
        var current = UiKit.Text(ring, "Current", "0", 64f, ScreenPalette.Ink, UIAlignment.MiddleCenter, UiKit.Middle, UiKit.Middle, new Vector2(0f, -8f), new Vector2(130f, 76f));

        // Hangs from the ring's lower edge: its top is 18 above that edge and the remaining 28 of
        // its 46 units stand out below.
        var next = UiKit.Card(ring, "Next", UiKit.BottomCenter, UiKit.TopCenter, new Vector2(0f, 18f), new Vector2(132f, 46f), 23f, ScreenPalette.LevelBlue);
        // The caption ends 8 right of the middle and the number starts at 16, so the two stay 8
        // apart whatever their lengths.
        UiKit.Text(next, "Caption", "next", 28f, Color.White.WithAlpha(0.85f), UIAlignment.MiddleRight, UiKit.Middle, MiddleRight, new Vector2(8f, 0f), new Vector2(70f, 40f));
        var upcoming = UiKit.Text(next, "Number", "1", 30f, Color.White, UIAlignment.MiddleLeft, UiKit.Middle, MiddleLeft, new Vector2(16f, 0f), new Vector2(50f, 40f));

        UiKit.AddChangeBounce(ring, 1.18f);
        // The circle must exist before UI_LevelInfo, which is handed it as its ring.
        var circle = ring.AddComponent(new LevelProgress_Circle { fillImage = fill, num1_text = current, num2_text = upcoming });
        ring.AddComponent(new UI_LevelInfo { ring = circle });
    }

    private static void BuildAnimalList(SceneObject parent)
    {
        // The height holds six bars: 6 * 84 + 5 * 14 = 574 of 580. With the 28 above, the list
        // ends at 608, inside the 640 of LeastRoom. A seventh bar would need 672, so both heights
        // would have to grow.
        var list = UiKit.Box(parent, "AnimalList", UiKit.TopRight, UiKit.TopRight, new Vector2(-Margin, -28f), new Vector2(220f, 580f));
        list.AddComponent(new VerticalLayoutGroup { Spacing = 14f, ChildAlignment = UIAlignment.UpperRight });
        list.AddComponent(new UIManager
        {
            animalList = [.. AnimalKinds.All.Select(kind => AnimalTemplates.Prefab(kind, list.World))],
            infobar_prefab = InfoBar.Data<UIManager_InfoBar>(list.World),
            listParent = list.Transform,
        });
    }

    /// <summary>
    /// Fills the root of the InfoBar template. Drawing order follows the order of creation: shadow,
    /// face, backdrop disc, then the icon at the same place as the disc. The icon has no sprite and
    /// the amount reads 0 until a copy is given its kind.
    /// </summary>
    private static void BuildBar(SceneObject root)
    {
        var size = new Vector2(200f, 84f);
        root.AddComponent<UIRect>().Place(UiKit.TopRight, Vector2.Zero, size);
        var shadow = UiKit.Box(root, "Shadow", UiKit.Middle, UiKit.Middle, new Vector2(0f, -6f), size + new Vector2(24f));
        UiKit.Image(shadow, PanelArt.Shadow(size, size.Y / 2f, 12f), ScreenPalette.Shadow);
        UiKit.Image(UiKit.Fill(root, "Face"), PanelArt.Rounded(size, size.Y / 2f), ScreenPalette.Card, blocksPointer: true);
        UiKit.Picture(root, "Backdrop", HudIcons.Disc, ScreenPalette.PreviewSkyTop, MiddleLeft, new Vector2(44f, 0f), new Vector2(70f, 70f));
        var icon = UiKit.Picture(root, "Icon", null, Color.White, MiddleLeft, new Vector2(44f, 0f), new Vector2(70f, 70f));
        var amount = UiKit.Text(root, "Amount", "0", 48f, ScreenPalette.Ink, UIAlignment.MiddleRight, MiddleRight, MiddleRight, new Vector2(-26f, 0f), new Vector2(100f, 72f));
        UiKit.AddChangeBounce(amount.SceneObject);
        // The bar grows from nothing to 1.12 at 0.16 and settles at 1 by 0.28. The last key must
        // stay 1, or the bar would keep the wrong size after the clip.
        var pop = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.16f, 1.12f), new Keyframe(0.28f, 1f));
        root.AddComponent(new ClipPlayer { PlayOnEnable = BarPopClip }).AddClip(new AnimationClip(BarPopClip).Scale(string.Empty, pop));
        // The bar carries a reference to the template it came from, along with the two parts that
        // change.
        root.AddComponent(new UIManager_InfoBar { iconImage = icon, amountText = amount, template = InfoBar });
    }
}
