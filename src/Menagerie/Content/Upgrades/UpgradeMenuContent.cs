/*
 * Builds the upgrade menu's object tree once per call and wires it to the components that run it.
 * Build lays out the canvas, dim, card and close control, and calls BuildPack for each of the two
 * stats. BuildPack makes the labels, the price button and the MAX plate, then hands them to an
 * UpgradePack, which takes the button's clicks. The methods keep no state of their own: the stats
 * come from the world's GameAssets, and the caller gets the UpgradeMenu back.
 */
using Menagerie.Content.Screens;
using Menagerie.Content.Sounds;
using Menagerie.Core.PlayerValues;
using Menagerie.Platform.Animation;
using Menagerie.Platform.Input;
using Menagerie.Platform.Rendering;
using Menagerie.Platform.UI;
using Menagerie.Progression;
using Menagerie.UI;

namespace Menagerie.Content.Upgrades;

/// <summary>
/// The upgrade menu over the dimmed game: a card with one upgrade per stat, each showing its icon, the value now
/// and after the upgrade, the next level and a price button that greys out while the player cannot buy it. A
/// bought upgrade swells the card; a refused one shakes it. The close button (and Esc) closes the menu while the
/// close control is shown. Everything fits in the 1000 × 1000 units the screens' canvases always keep.
/// </summary>
public static class UpgradeMenuContent
{
    public const string Title = "Upgrades";

    /// <summary>
    /// Length of both bounce clips in seconds. The swell peaks at 0.3 of it, 0.096 s; the shake has
    /// a fixed key at 0.26 s before its last one, so a value of 0.26 or less would break the order
    /// of its keys.
    /// </summary>
    private const float BounceSeconds = 0.32f;
    /// <summary>
    /// The two packs are 420 wide and centred 225 either side of the middle, so they span 15 to 435
    /// units each way: a gap of 30 between them and 45 to the card's edge at 480.
    /// </summary>
    private static readonly Vector2 CardSize = new(960f, 780f);
    private static readonly Vector2 PackSize = new(420f, 540f);
    private static readonly Vector2 ButtonSize = new(300f, 100f);
    private static readonly Color BackpackTint = Color.FromBytes(255, 236, 228);
    private static readonly Color SpeedTint = Color.FromBytes(228, 240, 255);

    public static UpgradeMenu Build(World world)
    {
        var canvas = UiKit.OverlayCanvas(world, "UpgradeCanvas", ScreensContent.MenuOrder);
        var root = UiKit.Fill(canvas, "UpgradeMenu");
        var content = UiKit.Fill(root, "Content");
        // The menu starts hidden. Only this child is switched off; the UpgradeMenu component goes
        // on the root above it, which stays active.
        content.SetActive(false);
        UiKit.Image(UiKit.Fill(content, "Dim"), null, ScreenPalette.Dim, blocksPointer: true);
        var card = UiKit.Card(content, "Card", UiKit.Middle, UiKit.Middle, Vector2.Zero, CardSize, 56f, ScreenPalette.Card);
        UiKit.Text(card, "Title", Title, 72f, ScreenPalette.Ink, UIAlignment.MiddleCenter, UiKit.TopCenter, UiKit.TopCenter, new Vector2(0f, -40f), new Vector2(800f, 90f));

        var assets = GameAssets.Of(world);
        BuildPack(card, "Backpack", "Backpack", "animals carried", HudIcons.Backpack, BackpackTint, assets.Capacity, "0", -225f);
        // Speed needs the decimal: a level such as 6.6 would read as 7 with the format "0".
        BuildPack(card, "Speed", "Speed", "walking speed", UpgradeIcons.Bolt, SpeedTint, assets.Speed, "0.0", 225f);

        // Pivoted on its middle, 40 units in from the corner, the 96-unit control sticks out 8
        // units past the card's top and right edges.
        var close = UiKit.Box(card, "Close", UiKit.TopRight, UiKit.Middle, new Vector2(-40f, -40f), new Vector2(96f, 96f));
        UiKit.Image(close, HudIcons.Close, Color.White, blocksPointer: true);
        var menu = root.AddComponent(new UpgradeMenu { content = content, holdsPlayer = true, closeObject = close });
        close.AddComponent<UIButton>().OnClick.Subscribe(menu.Hide);

        // The key sits on the close control, so it works exactly while the control is shown.
        close.AddComponent(new KeyShortcut { keys = [Key.Escape] }).Pressed.Subscribe(menu.Hide);
        return menu;
    }

    /// <summary>
    /// Builds one stat's pack, centred x units from the card's middle. The UpgradePack is made
    /// after the parts it refers to, and the click and the look are attached once it exists.
    /// </summary>
    private static void BuildPack(SceneObject card, string name, string caption, string unit, Sprite icon, Color tint, PlayerStat stat, string valueFormat, float x)
    {
        var pack = UiKit.Box(card, name, UiKit.Middle, UiKit.Middle, new Vector2(x, -60f), PackSize);
        var face = UiKit.Card(pack, "Face", UiKit.Middle, UiKit.Middle, Vector2.Zero, PackSize, 40f, tint, blocksPointer: false);
        UiKit.Picture(face, "Icon", icon, Color.White, UiKit.TopCenter, new Vector2(0f, -84f), new Vector2(130f, 130f));
        UiKit.Text(face, "Caption", caption, 48f, ScreenPalette.Ink, UIAlignment.MiddleCenter, UiKit.TopCenter, UiKit.TopCenter, new Vector2(0f, -156f), new Vector2(380f, 60f));
        // Empty here, like the level and price texts below; all three are handed to the
        // UpgradePack.
        var value = UiKit.Text(face, "Value", string.Empty, 58f, ScreenPalette.LevelBlue, UIAlignment.MiddleCenter, UiKit.TopCenter, UiKit.TopCenter, new Vector2(0f, -218f), new Vector2(400f, 70f));
        UiKit.Text(face, "Unit", unit, 30f, ScreenPalette.SoftInk, UIAlignment.MiddleCenter, UiKit.TopCenter, UiKit.TopCenter, new Vector2(0f, -284f), new Vector2(380f, 40f));

        // Groups the level line and the price button so they can be shown or hidden as one, while
        // caption, value and unit stay on the face.
        var info = UiKit.Fill(face, "Info");
        var level = UiKit.Text(info, "Level", string.Empty, 32f, ScreenPalette.SoftInk, UIAlignment.MiddleCenter, UiKit.BottomCenter, UiKit.BottomCenter, new Vector2(0f, 152f), new Vector2(380f, 44f));
        var button = UiKit.Card(info, "Buy", UiKit.BottomCenter, UiKit.BottomCenter, new Vector2(0f, 36f), ButtonSize, ButtonSize.Y / 2f, ScreenPalette.ButtonGreen);
        UiKit.Picture(button, "Banknote", HudIcons.Banknote, Color.White, UiKit.Middle, new Vector2(-90f, 0f), new Vector2(80f, 80f));
        // The left edge is pinned 40 units left of the button's middle, 10 past the banknote's
        // right edge at -50, so longer prices grow to the right.
        var price = UiKit.Text(button, "Price", string.Empty, 52f, Color.White, UIAlignment.MiddleLeft, UiKit.Middle, new Vector2(0f, 0.5f), new Vector2(-40f, 0f), new Vector2(200f, 70f), ScreenPalette.TextShadow);

        // Same place and size as the price button but outside Info, so it can stand in for the
        // button when Info is hidden.
        var max = UiKit.Card(face, "Max", UiKit.BottomCenter, UiKit.BottomCenter, new Vector2(0f, 36f), ButtonSize, ButtonSize.Y / 2f, ScreenPalette.Gold, blocksPointer: false);
        UiKit.Text(max, "Label", "MAX", 56f, Color.White, UIAlignment.MiddleCenter, UiKit.Middle, UiKit.Middle, Vector2.Zero, ButtonSize, ScreenPalette.TextShadow);

        var upgrade = pack.AddComponent(new UpgradePack
        {
            playerStat = stat,
            cashText = price,
            levelText = level,
            infoPack = info,
            maxPack = max,
            objectAnim = pack.AddComponent<ClipPlayer>().AddClip(GreenBounce()).AddClip(RedBounce()),
            valueText = value,
            valueFormat = valueFormat,
            boughtSound = GameSounds.UpgradeBought,
            refusedSound = GameSounds.UpgradeRefused,
        });
        button.AddComponent<UIButton>().OnClick.Subscribe(upgrade.UpgradeButton);
        // Inactive objects must be included because Build has already switched the content off.
        // The search comes after the banknote and price are added, so both are among the graphics
        // found.
        pack.AddComponent(new UpgradePackLook { pack = upgrade, graphics = button.GetComponentsInChildren<UIGraphic>(includeInactive: true) });
    }

    /// <summary>A swell: the card grows a little and settles back.</summary>
    private static AnimationClip GreenBounce() => new AnimationClip(UpgradePack.GreenBounceClip).Scale(
        string.Empty,
        new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(BounceSeconds * 0.3f, 1.09f), new Keyframe(BounceSeconds, 1f))).AsDecorative();

    /// <summary>A shake from side to side that dies away: no.</summary>
    private static AnimationClip RedBounce() => new AnimationClip(UpgradePack.RedBounceClip).Rotation(
        string.Empty,
        null,
        null,
        new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.05f, 4f), new Keyframe(0.12f, -4f), new Keyframe(0.19f, 2.5f), new Keyframe(0.26f, -1.5f), new Keyframe(BounceSeconds, 0f))).AsDecorative();
}
