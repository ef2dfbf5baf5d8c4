/*
 * Builds the page that explains the controls. Build gets the page and its card from
 * PauseMenuContent, sets three equal panels on the card and draws a picture or key caps into each,
 * then adds the pause hint and the Back button. Panel supplies the background, heading and text
 * lines, while KeyRow and Key draw the keyboard from one blank cap sprite. The page object is
 * returned to the caller; the menu is needed just for its Back action.
 */
using Menagerie.Content.Screens;
using Menagerie.Platform.Rendering;
using Menagerie.Platform.UI;
using Menagerie.UI.Pause;

namespace Menagerie.Content.Pause;

/// <summary>The controls page: the mouse drag, the steering keys and the gamepad side by side, each drawn, with the window's keys below.</summary>
public static class ControlsPageContent
{
    public const string Title = "Controls";

    private static readonly Vector2 CardSize = new(1560f, 780f);
    /// <summary>
    /// Three panels 460 wide, centred at -500, 0 and 500, leave gaps of 40 and a margin of 50 at
    /// each side of the 1560 card. Widening one means moving the others.
    /// </summary>
    private static readonly Vector2 PanelSize = new(460f, 440f);
    private static readonly Vector2 KeySize = new(64f, 64f);

    public static SceneObject Build(SceneObject content, PauseMenu menu)
    {
        var (page, card) = PauseMenuContent.Page(content, "ControlsPage", Title, PauseIcons.PadGlyph, CardSize);
        var mouse = Panel(card, "Mouse", -500f, "Mouse or touch", "Press anywhere and drag:", "the keeper walks toward the drag,", "faster the farther you pull");
        UiKit.Picture(mouse, "Picture", PauseIcons.Mouse, Color.White, UiKit.TopCenter, new Vector2(0f, -165f), new Vector2(180f, 180f));

        var keys = Panel(card, "Keys", 0f, "Keyboard", "W A S D or the arrow keys steer;", "Enter picks, Esc goes back", "F11 or Alt+Enter: full screen");
        // The empty labels hold the outer columns open, so W and the up arrow stand above S and
        // the down arrow.
        KeyRow(keys, -125f, [string.Empty, "W", string.Empty], [string.Empty, "\u2191", string.Empty]);
        KeyRow(keys, -198f, ["A", "S", "D"], ["\u2190", "\u2193", "\u2192"]);

        var pad = Panel(card, "Gamepad", 500f, "Gamepad", "The left stick steers like a drag;", "A picks, B goes back,", "Start pauses");
        UiKit.Picture(pad, "Picture", PauseIcons.Gamepad, Color.White, UiKit.TopCenter, new Vector2(0f, -165f), new Vector2(230f, 230f));

        UiKit.Text(card, "Pause", "Esc or Start pauses the game at any time", 32f, ScreenPalette.SoftInk, UIAlignment.MiddleCenter, UiKit.BottomCenter, UiKit.BottomCenter, new Vector2(0f, 140f), new Vector2(CardSize.X - 100f, 44f));
        PauseMenuContent.Navigate(card, PauseMenuContent.Button(card, "Back", PauseIcons.Back, ScreenPalette.LevelBlue, UiKit.BottomCenter, new Vector2(0f, 84f), new Vector2(360f, 96f), menu.Back));
        return page;
    }

    /// <summary>
    /// Lines start 275 below the panel's top, leaving room for the picture, and step down by 40.
    /// Three lines end at 395 and a fourth at 435 of the 440 available; a fifth would run out of
    /// the panel.
    /// </summary>
    private static SceneObject Panel(SceneObject card, string name, float x, string heading, params string[] lines)
    {
        var panel = UiKit.Box(card, name, UiKit.TopCenter, UiKit.TopCenter, new Vector2(x, -150f), PanelSize);
        UiKit.Image(panel, PanelArt.Rounded(PanelSize, 36f), ScreenPalette.CardEdge);
        UiKit.Text(panel, "Heading", heading, 40f, ScreenPalette.Ink, UIAlignment.MiddleCenter, UiKit.TopCenter, UiKit.TopCenter, new Vector2(0f, -22f), new Vector2(PanelSize.X - 40f, 56f));
        for (var i = 0; i < lines.Length; i++)
        {
            UiKit.Text(panel, $"Line {i}", lines[i], 29f, ScreenPalette.SoftInk, UIAlignment.MiddleCenter, UiKit.TopCenter, UiKit.TopCenter, new Vector2(0f, -275f - (i * 40f)), new Vector2(PanelSize.X - 30f, 40f));
        }

        return panel;
    }

    /// <summary>A row of letter keys on the left half of the panel and arrow keys on the right; an empty label leaves a gap.</summary>
    private static void KeyRow(SceneObject panel, float y, string[] letters, string[] arrows)
    {
        // The step from column to column, not the space between: keys 64 wide leave 6 free.
        const float Gap = 70f;
        // Both arrays need three entries; a shorter one throws here.
        for (var i = 0; i < 3; i++)
        {
            // Letters stand at -180, -110 and -40, arrows at 40, 110 and 180, mirrored about the
            // panel's middle.
            Key(panel, letters[i], new Vector2(-180f + (i * Gap), y));
            Key(panel, arrows[i], new Vector2(40f + (i * Gap), y));
        }
    }

    private static void Key(SceneObject panel, string label, Vector2 at)
    {
        if (label.Length == 0)
        {
            return;
        }

        var key = UiKit.Picture(panel, $"Key {label}", PauseIcons.KeyCap, Color.White, UiKit.TopCenter, at, KeySize);
        // Raised by 3 because the cap's face is painted a little above the sprite's middle, with
        // its darker base showing below.
        UiKit.Text(key.SceneObject, "Letter", label, 32f, ScreenPalette.Ink, UIAlignment.MiddleCenter, UiKit.Middle, UiKit.Middle, new Vector2(0f, 3f), KeySize);
    }
}
