/*
 * Builds the level-up menu: a dimmed backdrop and, above it, a card that pops open. Build creates
 * the objects and the LevelUpMenu component first, because the three builders after it write the
 * texts the menu updates into its fields and subscribe its Hide. The animal is not part of the
 * card: it is rendered by the preview stage passed in, whose render goes to the menu and whose
 * picture is shown in the card's window. The button, the cross and the keys all end in the same
 * Hide.
 */
using Menagerie.Content.Shop;
using Menagerie.Platform.Animation;
using Menagerie.Platform.Input;
using Menagerie.Platform.Rendering;
using Menagerie.Platform.UI;
using Menagerie.UI;

namespace Menagerie.Content.Screens;

/// <summary>
/// The level-up card over the dimmed game: the new level on a gold badge, the unlocked animal turning on its
/// pedestal, its name and price, a "Continue" button and a close button; Esc and Enter close it too.
/// </summary>
public static class LevelUpMenuContent
{
    public const string ContinueLabel = "Continue";
    public const float OpenDelay = 0.35f;

    private static readonly Vector2 CardSize = new(760f, 820f);

    public static LevelUpMenu Build(SceneObject canvas, PreviewStageContent.Stage preview)
    {
        var root = UiKit.Fill(canvas, "LevelUpMenu");
        var content = UiKit.Fill(root, "Content");
        content.SetActive(false);
        UiKit.Image(UiKit.Fill(content, "Dim"), null, ScreenPalette.Dim, blocksPointer: true);

        var body = UiKit.Box(content, "Card", UiKit.Middle, UiKit.Middle, Vector2.Zero, CardSize);
        // The card is switched off separately from the content, so turning the content on shows
        // only the dim. The menu gets the card as menuObject and OpenDelay as its delay.
        body.SetActive(false);
        // Created before the face, so the card covers the middle of the rays. They are 1300 wide
        // against the card's 760, so 270 units show on either side. As children of the body they
        // scale with it when it opens and closes.
        var rays = UiKit.Picture(body, "Rays", HudIcons.Rays, ScreenPalette.Gold.WithAlpha(0.55f), UiKit.Middle, new Vector2(0f, 120f), new Vector2(1300f, 1300f));
        Spin(rays.SceneObject);
        var card = UiKit.Card(body, "Face", UiKit.Middle, UiKit.Middle, Vector2.Zero, CardSize, 56f, ScreenPalette.Card);

        var menu = root.AddComponent(new LevelUpMenu
        {
            content = content,
            holdsPlayer = true,
            delayTime = OpenDelay,
            menuObject = body,
            menuAnim = body.AddComponent<ClipPlayer>().AddClip(OpenClip()).AddClip(CloseClip()),
            animalRender = preview.Render,
            animalList = ShopPrices.Of(canvas.World),
        });
        BuildHeader(card, menu);
        BuildPreview(card, menu, preview.Picture);
        BuildControls(card, content, menu);
        return menu;
    }

    private static void BuildHeader(SceneObject card, LevelUpMenu menu)
    {
        // The badge's middle is 8 below the card's top, so 77 of its 170 units stand above the
        // card and its lower edge is at 93. The title starts at 96, just beneath it.
        var badge = UiKit.Box(card, "Badge", UiKit.TopCenter, UiKit.Middle, new Vector2(0f, -8f), new Vector2(170f, 170f));
        var shadow = UiKit.Box(badge, "Shadow", UiKit.Middle, UiKit.Middle, new Vector2(0f, -8f), new Vector2(196f, 196f));
        UiKit.Image(shadow, PanelArt.Shadow(new Vector2(170f), 85f, 13f), ScreenPalette.Shadow);
        UiKit.Image(UiKit.Fill(badge, "Rim"), HudIcons.Disc, ScreenPalette.GoldDeep);
        UiKit.Image(UiKit.Fill(badge, "Face", 9f), HudIcons.Disc, ScreenPalette.Gold);
        UiKit.Text(badge, "Caption", "LEVEL", 26f, Color.White, UIAlignment.MiddleCenter, UiKit.Middle, UiKit.Middle, new Vector2(0f, 40f), new Vector2(140f, 34f), ScreenPalette.TextShadow);
        menu.levelText = UiKit.Text(badge, "Level", "1", 80f, Color.White, UIAlignment.MiddleCenter, UiKit.Middle, UiKit.Middle, new Vector2(0f, -12f), new Vector2(150f, 96f), ScreenPalette.TextShadow);
        UiKit.Text(card, "Title", "Level up!", 72f, ScreenPalette.Ink, UIAlignment.MiddleCenter, UiKit.TopCenter, UiKit.TopCenter, new Vector2(0f, -96f), new Vector2(680f, 90f));
        UiKit.Text(card, "Subtitle", "A new animal to catch and sell", 34f, ScreenPalette.SoftInk, UIAlignment.MiddleCenter, UiKit.TopCenter, UiKit.TopCenter, new Vector2(0f, -180f), new Vector2(680f, 46f));
    }

    private static void BuildPreview(SceneObject card, LevelUpMenu menu, RenderTarget picture)
    {
        // Heights below the card's top are fitted by hand: the window takes 238 to 538, the name
        // 546 to 618, the price 616 to 668, and the Continue button starts at 688. Making one
        // taller means moving those below it.
        var size = new Vector2(600f, 300f);
        var window = UiKit.Box(card, "Preview", UiKit.TopCenter, UiKit.TopCenter, new Vector2(0f, -238f), size);
        UiKit.Image(UiKit.Fill(window, "Sky"), PanelArt.Gradient(size, 36f, ScreenPalette.PreviewSkyTop, ScreenPalette.PreviewSkyBottom), Color.White);
        // Drawn over the sky, which shows wherever the rendered picture is see-through. It is no
        // raycast target, so it takes no pointer input.
        UiKit.Fill(window, "Model").AddComponent(new UIRawImage { Texture = picture, RaycastTarget = false });
        menu.nameText = UiKit.Text(card, "Name", string.Empty, 64f, ScreenPalette.Ink, UIAlignment.MiddleCenter, UiKit.TopCenter, UiKit.TopCenter, new Vector2(0f, -546f), new Vector2(680f, 72f));
        var price = UiKit.Box(card, "Price", UiKit.TopCenter, UiKit.TopCenter, new Vector2(0f, -616f), new Vector2(420f, 52f));
        // Caption, icon and amount are placed from the row's middle: the caption ends at -10, the
        // icon covers 2 to 58 and the amount starts at 64. A longer price therefore grows to the
        // right without moving the rest.
        UiKit.Text(price, "Caption", "Sells for", 36f, ScreenPalette.SoftInk, UIAlignment.MiddleRight, UiKit.Middle, new Vector2(1f, 0.5f), new Vector2(-10f, 0f), new Vector2(200f, 50f));
        UiKit.Picture(price, "Icon", HudIcons.Banknote, Color.White, UiKit.Middle, new Vector2(30f, 0f), new Vector2(56f, 56f));
        menu.priceText = UiKit.Text(price, "Amount", "0", 40f, ScreenPalette.CashGreen, UIAlignment.MiddleLeft, UiKit.Middle, new Vector2(0f, 0.5f), new Vector2(64f, 0f), new Vector2(150f, 50f));
    }

    private static void BuildControls(SceneObject card, SceneObject content, LevelUpMenu menu)
    {
        var size = new Vector2(380f, 96f);
        var proceed = UiKit.Card(card, "Continue", UiKit.BottomCenter, UiKit.BottomCenter, new Vector2(0f, 36f), size, size.Y / 2f, ScreenPalette.ButtonGreen);
        UiKit.Text(proceed, "Label", ContinueLabel, 50f, Color.White, UIAlignment.MiddleCenter, UiKit.Middle, UiKit.Middle, Vector2.Zero, size, ScreenPalette.TextShadow);
        proceed.AddComponent<UIButton>().OnClick.Subscribe(menu.Hide);

        // The cross is centred 26 inside the corner and is 96 wide, so it sticks out 22 beyond the
        // card's top and right edges.
        var close = UiKit.Box(card, "Close", UiKit.TopRight, UiKit.Middle, new Vector2(-26f, -26f), new Vector2(96f, 96f));
        UiKit.Image(close, HudIcons.Close, Color.White, blocksPointer: true);
        close.AddComponent<UIButton>().OnClick.Subscribe(menu.Hide);

        // The shortcut sits on the content, not on the root, so it is switched off together with
        // the menu and Esc and Enter stay free for play.
        content.AddComponent(new KeyShortcut { keys = [Key.Escape, Key.Enter] }).Pressed.Subscribe(menu.Hide);
    }

    private static void Spin(SceneObject target)
    {
        const string Clip = "Rays_spin";
        // One full turn takes 24 seconds, 15 degrees a second. The end angle of -360 looks the
        // same as 0, so the loop restarts without a jump; another end angle should keep that match
        // with the twelve rays.
        target.AddComponent(new ClipPlayer { PlayOnEnable = Clip })
            .AddClip(new AnimationClip(Clip, ClipWrapMode.Loop).Rotation(string.Empty, null, null, AnimationCurve.Linear(0f, 0f, 24f, -360f)).AsDecorative());
    }

    /// <summary>
    /// The card starts at 0.4 of its size, overshoots to 1.06 at 0.2 and rests at 1 from 0.32, the
    /// size from which the close clip starts.
    /// </summary>
    private static AnimationClip OpenClip() => new AnimationClip(LevelUpMenu.OpenClip).Scale(
        string.Empty,
        new AnimationCurve(new Keyframe(0f, 0.4f), new Keyframe(0.2f, 1.06f), new Keyframe(0.32f, 1f)));

    /// <summary>
    /// Shrinks the card only to 0.85 in 0.15 seconds, so the clip alone does not make it vanish;
    /// the objects still have to be switched off afterwards.
    /// </summary>
    private static AnimationClip CloseClip() => new AnimationClip(LevelUpMenu.CloseClip).Scale(
        string.Empty,
        AnimationCurve.Linear(0f, 1f, 0.15f, 0.85f));
}
