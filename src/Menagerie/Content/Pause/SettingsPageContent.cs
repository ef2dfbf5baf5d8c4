/*
 * Builds the pause menu's settings page, hidden or shown along with the menu's other pages. Build
 * gets the card from PauseMenuContent.Page, then makes one row per setting through Switch or
 * Stepper, which both start from Row and then add their own controls. A row keeps no setting of
 * its own: it holds delegates that read the current value, and a change calls PauseSettings and
 * then refreshes the row. The rows gather in one list during Build, so that they can all be read
 * again when the page is shown.
 */
using Menagerie.Content.Screens;
using Menagerie.Platform.Rendering;
using Menagerie.Platform.UI;
using Menagerie.UI.Pause;
using Menagerie.UI.Settings;

namespace Menagerie.Content.Pause;

/// <summary>
/// The settings page: a row per setting, a switch for each on/off one and minus and plus buttons round a
/// percentage for the sliders; a click or Enter flips a switch, left and right step a value.
/// </summary>
public static class SettingsPageContent
{
    public const string Title = "Settings";

    private static readonly Vector2 CardSize = new(1000f, PauseMenuContent.TallestCard);

    // Seven rows fit between the title and Back with room for the focus frame between two rows.
    private static readonly Vector2 RowSize = new(880f, 72f);
    private static readonly Vector2 SwitchSize = new(116f, 58f);
    private static readonly Vector2 StepSize = new(60f, 60f);

    public static SceneObject Build(SceneObject content, PauseMenu menu)
    {
        var (page, card) = PauseMenuContent.Page(content, "SettingsPage", Title, PauseIcons.Gear, CardSize);
        var world = content.World;
        // Row adds to this list while the items below are built, and the PageShown handler keeps
        // it for the life of the page.
        var rows = new List<SettingRow>();
        var top = -212f;
        var step = 86f;
        // Works out a row's middle from its index, measured down from the card's top: index 2
        // gives -212 - 2 * 86 = -384. Rows are 72 high, so 14 units lie between two of them, and a
        // focus frame reaching 10 out of its row stays clear of the next.
        MenuItem At(int index, Func<Vector2, MenuItem> row) => row(new Vector2(0f, top - (index * step)));
        // The order here is also the order in which the keys and the pad move the focus, so keep
        // it the same as the order on screen, with Back last. The index given to At only sets the
        // place. The last row's middle is at -728 and Back's at -844, so an eighth row would run
        // into Back.
        var items = new[]
        {
            At(0, at => Switch(card, rows, "Sound", at, () => SoundSwitch.IsOn(world), () => PauseSettings.ToggleSound(world))),
            At(1, at => Stepper(card, rows, "Music volume", at, () => PauseSettings.Percent(world.Preferences().MusicVolume), n => PauseSettings.StepMusic(world, n))),
            At(2, at => Stepper(card, rows, "Interface size", at, () => PauseSettings.Percent(world.Preferences().UiScale), n => PauseSettings.StepUiScale(world, n))),
            At(3, at => Switch(card, rows, "Pause in the background", at, () => world.Preferences().PauseOnFocusLoss, () => PauseSettings.TogglePauseOnFocusLoss(world))),
            At(4, at => Switch(card, rows, "Mute in the background", at, () => world.Preferences().MuteOnFocusLoss, () => PauseSettings.ToggleMuteOnFocusLoss(world))),
            At(5, at => Switch(card, rows, "Reduced motion", at, () => world.Preferences().ReducedMotion, () => PauseSettings.ToggleReducedMotion(world))),
            At(6, at => Stepper(card, rows, "World detail", at, () => PauseSettings.RenderScale(world), n => PauseSettings.StepRenderScale(world, n))),
            PauseMenuContent.Button(card, "Back", PauseIcons.Back, ScreenPalette.LevelBlue, UiKit.BottomCenter, new Vector2(0f, 76f), new Vector2(360f, 96f), menu.Back),
        };
        PauseMenuContent.Navigate(card, items);
        // Until the first refresh a switch shows its on picture and a stepper an empty text,
        // whatever the setting is. Reading again each time the page is shown also picks up values
        // changed elsewhere meanwhile.
        menu.PageShown.Subscribe(shown =>
        {
            if (shown == PausePage.Settings)
            {
                rows.ForEach(r => r.Refresh());
            }
        });
        return page;
    }

    private static MenuItem Switch(SceneObject card, List<SettingRow> rows, string label, Vector2 at, Func<bool> isOn, Action toggle)
    {
        var (item, row) = Row(card, rows, label, at);
        var box = UiKit.Box(row.SceneObject, "Switch", new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(-28f, 0f), SwitchSize);
        row.switchImage = UiKit.Image(box, PauseIcons.SwitchOn, Color.White);
        row.onPicture = PauseIcons.SwitchOn;
        row.offPicture = PauseIcons.SwitchOff;
        row.isOn = isOn;
        // The setting changes first and the row is read afterwards; the other way round the
        // picture would lag one flip behind.
        void Flip()
        {
            toggle();
            row.Refresh();
        }

        item.button!.OnClick.Subscribe(Flip);
        // The direction is dropped because a switch has two states: left and right both flip it.
        item.Adjusted.Subscribe(_ => Flip());
        return item;
    }

    private static MenuItem Stepper(SceneObject card, List<SettingRow> rows, string label, Vector2 at, Func<string> value, Action<int> step)
    {
        var (item, row) = Row(card, rows, label, at);
        row.read = value;
        // Shared by the two buttons and the focused item's left and right, so they change the
        // value and its text in the same way. The sign of the argument carries the direction.
        void Step(int steps)
        {
            step(steps);
            row.Refresh();
        }

        var right = new Vector2(1f, 0.5f);
        // Measured from the row's right edge, plus covers 30 to 90, the value 96 to 246 and minus
        // 248 to 308. Widening one of them means moving the others.
        StepButton(row.SceneObject, "More", PauseIcons.Plus, right, new Vector2(-60f, 0f), () => Step(1));
        row.valueText = UiKit.Text(row.SceneObject, "Value", string.Empty, 38f, ScreenPalette.Ink, UIAlignment.MiddleCenter, right, right, new Vector2(-96f, 0f), new Vector2(150f, 60f));
        StepButton(row.SceneObject, "Less", PauseIcons.Minus, right, new Vector2(-278f, 0f), () => Step(-1));
        item.Adjusted.Subscribe(Step);
        return item;
    }

    private static void StepButton(SceneObject row, string name, Sprite icon, Vector2 anchor, Vector2 position, Action click)
    {
        var box = UiKit.Box(row, name, anchor, UiKit.Middle, position, StepSize);
        UiKit.Image(box, icon, ScreenPalette.LevelBlue, blocksPointer: true);
        box.AddComponent<UIButton>().OnClick.Subscribe(click);
    }

    /// <summary>
    /// Makes what both kinds of row share: the focus frame, the rounded face with its label, and
    /// the SettingRow on the face, already in the list. The caller must still set isOn or read
    /// before the first refresh.
    /// </summary>
    private static (MenuItem Item, SettingRow Row) Row(SceneObject card, List<SettingRow> rows, string label, Vector2 at)
    {
        var holder = UiKit.Box(card, label, UiKit.TopCenter, UiKit.Middle, at, RowSize);
        // The frame is made before the face so that it lies behind it and only its gold edge
        // shows.
        var item = PauseMenuContent.Focusable(holder, RowSize, 30f);
        var face = UiKit.Box(holder, "Row", UiKit.Middle, UiKit.Middle, Vector2.Zero, RowSize);
        UiKit.Image(face, PanelArt.Rounded(RowSize, 30f), ScreenPalette.CardEdge, blocksPointer: true);
        UiKit.Text(face, "Label", label, 34f, ScreenPalette.Ink, UIAlignment.MiddleLeft, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(34f, 0f), new Vector2(RowSize.X - 340f, 60f));
        item.button = face.AddComponent<UIButton>();
        var row = face.AddComponent(new SettingRow());
        rows.Add(row);
        return (item, row);
    }
}
