using Menagerie.Content.Screens;
using Menagerie.Platform.Rendering;
using Menagerie.Platform.UI;
using Menagerie.UI.Pause;

namespace Menagerie.Content.Pause;

/// <summary>
/// The pause menu over everything else: the game dimmed behind a card with Resume, Settings, Controls and
/// Quit, each a rounded button with its icon; the keys, the pad and the mouse all move its gold focus frame.
/// </summary>
public static class PauseMenuContent
{
    public const int Order = 40;
    public const string Title = "Paused";

    /// <summary>The tallest card a page can have with its badge in the menu's room, a little to spare.</summary>
    public const float TallestCard = 920f;

    private const float FocusMargin = 10f;

    // The badge (136 high, its middle 4 below the card's top) stands this far above the card, so the card sits half of
    // that below the middle to keep both centred.
    private const float BadgeRise = 64f;
    private static readonly Vector2 CardSize = new(660f, 800f);

    // The controls page is wider than other menus, so the canvas keeps room for it in narrow windows too.
    private static readonly Vector2 Room = new(1600f, UiKit.MenuRoom.Y);
    private static readonly Vector2 ButtonSize = new(540f, 104f);

    public static PauseMenu Build(World world)
    {
        var canvas = UiKit.OverlayCanvas(world, "PauseCanvas", Order, Room);
        var root = UiKit.Fill(canvas, "PauseMenu");
        var content = UiKit.Fill(root, "Content");
        content.SetActive(false);
        UiKit.Image(UiKit.Fill(content, "Dim"), null, ScreenPalette.Dim, blocksPointer: true);

        var menu = root.AddComponent(new PauseMenu { content = content, holdsPlayer = true });
        root.AddComponent(new PauseKey { menu = menu });
        menu.mainPage = BuildMain(content, menu);
        menu.settingsPage = SettingsPageContent.Build(content, menu);
        menu.controlsPage = ControlsPageContent.Build(content, menu);
        return menu;
    }

    /// <summary>A rounded button with an icon and a label, framed in gold while it has the focus.</summary>
    public static MenuItem Button(SceneObject parent, string label, Sprite icon, Color color, Vector2 anchor, Vector2 position, Vector2 size, Action click)
    {
        var holder = UiKit.Box(parent, label, anchor, UiKit.Middle, position, size);
        var item = Focusable(holder, size, size.Y / 2f);
        var face = UiKit.Card(holder, "Button", UiKit.Middle, UiKit.Middle, Vector2.Zero, size, size.Y / 2f, color);
        var iconSize = size.Y * 0.56f;
        UiKit.Picture(face, "Icon", icon, Color.White, new Vector2(0f, 0.5f), new Vector2(size.Y * 0.62f, 0f), new Vector2(iconSize, iconSize));
        UiKit.Text(face, "Label", label, size.Y * 0.44f, Color.White, UIAlignment.MiddleCenter, UiKit.Middle, UiKit.Middle, new Vector2(size.Y * 0.2f, 0f), new Vector2(size.X - size.Y, size.Y * 0.9f), ScreenPalette.TextShadow);
        item.button = face.AddComponent<UIButton>();
        item.button.OnClick.Subscribe(click);
        return item;
    }

    /// <summary>Makes <paramref name="holder"/> focusable: a gold frame behind it shows while it has the focus.</summary>
    public static MenuItem Focusable(SceneObject holder, Vector2 size, float radius)
    {
        var frameSize = size + new Vector2(2f * FocusMargin);
        var frame = UiKit.Box(holder, "Focus", UiKit.Middle, UiKit.Middle, Vector2.Zero, frameSize);
        UiKit.Image(frame, PanelArt.Rounded(frameSize, radius + FocusMargin), ScreenPalette.Gold);
        frame.SetActive(false);
        return holder.AddComponent(new MenuItem { focusMark = frame });
    }

    /// <summary>
    /// A page with its card in the middle of the screen, the title at the top under a round badge. Card and badge
    /// together stay whole in the room the canvas keeps when the card is at most <see cref="TallestCard"/> high.
    /// </summary>
    public static (SceneObject Page, SceneObject Card) Page(SceneObject content, string name, string title, Sprite badge, Vector2 size)
    {
        var page = UiKit.Fill(content, name);
        var card = UiKit.Card(page, "Card", UiKit.Middle, UiKit.Middle, new Vector2(0f, -BadgeRise / 2f), size, 56f, ScreenPalette.Card);
        var badgeBox = UiKit.Box(card, "Badge", UiKit.TopCenter, UiKit.Middle, new Vector2(0f, -4f), new Vector2(136f, 136f));
        var shadow = UiKit.Box(badgeBox, "Shadow", UiKit.Middle, UiKit.Middle, new Vector2(0f, -7f), new Vector2(160f, 160f));
        UiKit.Image(shadow, PanelArt.Shadow(new Vector2(136f), 68f, 12f), ScreenPalette.Shadow);
        UiKit.Image(UiKit.Fill(badgeBox, "Rim"), HudIcons.Disc, ScreenPalette.GoldDeep);
        UiKit.Image(UiKit.Fill(badgeBox, "Face", 8f), HudIcons.Disc, ScreenPalette.Gold);
        UiKit.Picture(badgeBox, "Icon", badge, Color.White, UiKit.Middle, Vector2.Zero, new Vector2(76f, 76f));
        UiKit.Text(card, "Title", title, 68f, ScreenPalette.Ink, UIAlignment.MiddleCenter, UiKit.TopCenter, UiKit.TopCenter, new Vector2(0f, -78f), new Vector2(size.X - 80f, 86f));
        return (page, card);
    }

    /// <summary>Lets a page's items take the focus from the keys and the pad, in the order given.</summary>
    public static void Navigate(SceneObject card, params MenuItem[] items) =>
        card.AddComponent(new MenuNavigation { items = [.. items] });

    private static SceneObject BuildMain(SceneObject content, PauseMenu menu)
    {
        var (page, card) = Page(content, "MainPage", Title, PauseIcons.PauseGlyph, CardSize);
        var top = -230f;
        var step = 128f;
        Navigate(
            card,
            Button(card, "Resume", PauseIcons.Play, ScreenPalette.ButtonGreen, UiKit.TopCenter, new Vector2(0f, top), ButtonSize, menu.Resume),
            Button(card, "Settings", PauseIcons.Gear, ScreenPalette.LevelBlue, UiKit.TopCenter, new Vector2(0f, top - step), ButtonSize, menu.OpenSettings),
            Button(card, "Controls", PauseIcons.PadGlyph, ScreenPalette.LevelBlue, UiKit.TopCenter, new Vector2(0f, top - (2f * step)), ButtonSize, menu.OpenControls),
            Button(card, "Quit", PauseIcons.Exit, ScreenPalette.Warning, UiKit.TopCenter, new Vector2(0f, top - (3f * step)), ButtonSize, menu.Quit));
        UiKit.Text(card, "Hint", "Esc or Start to go on playing", 30f, ScreenPalette.SoftInk, UIAlignment.MiddleCenter, UiKit.BottomCenter, UiKit.BottomCenter, new Vector2(0f, 34f), new Vector2(CardSize.X - 60f, 40f));
        return page;
    }
}
