/*
 * Measures the pause menu's pages on the screen at several window sizes and interface scales. Each
 * test opens the menu through OpenMenu, switches page, runs two frames and then compares screen
 * rectangles with the window, the card or each other. Rectangles have their origin at the bottom
 * left, so Y is a lower edge and Y plus Height is an upper one. Comparisons allow half a pixel,
 * which keeps rounding from failing a layout that fits.
 */
using System.Numerics;
using Menagerie.Platform.Core;
using Menagerie.Platform.Input;
using Menagerie.Platform.Rendering;
using Menagerie.Platform.Scenes;
using Menagerie.Platform.UI;
using Menagerie.UI.Pause;

namespace Menagerie.Tests.UI.Pause;

public sealed class PausePageLayoutTests
{
    /// <summary>
    /// Width and height in pixels, then the interface scale. The rows include wide, narrow and
    /// small windows, and a scale of 2 where room is short.
    /// </summary>
    public static TheoryData<int, int, float> Windows => new()
    {
        { 1280, 720, 1f },
        { 1920, 1080, 1f },
        { 800, 600, 1f },
        { 2560, 1080, 1f },
        { 640, 360, 0.8f },
        { 1280, 720, 2f },
        { 720, 1280, 2f },
    };

    [Theory]
    [MemberData(nameof(Windows))]
    public void Every_page_shows_its_card_and_badge_whole(int width, int height, float uiScale)
    {
        using var stage = OpenMenu(width, height, uiScale);
        // The main page is already on show once the menu opens, so its action does nothing.
        foreach (var (page, open) in new (string, Action)[] { ("MainPage", () => { }), ("SettingsPage", stage.Menu.OpenSettings), ("ControlsPage", stage.Menu.OpenControls) })
        {
            open();
            stage.World.Run(2, PauseStage.Frame);

            AssertInside(RectOf(stage, page, "Card"), width, height, $"{page}'s card");
            AssertInside(RectOf(stage, page, "Badge"), width, height, $"{page}'s badge");
        }
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_settings_rows_sit_in_the_card_under_the_title_and_a_focus_frame_covers_no_neighbour(int width, int height, float uiScale)
    {
        using var stage = OpenMenu(width, height, uiScale);
        stage.Menu.OpenSettings();
        stage.World.Run(2, PauseStage.Frame);

        var card = RectOf(stage, "SettingsPage", "Card");
        var title = RectOf(stage, "SettingsPage", "Title");
        var items = Items(stage).ToList();
        // Seven rows and Back. The count also guards the loop below, which would pass on an empty
        // list.
        Assert.Equal(8, items.Count);
        for (var i = 0; i < items.Count; i++)
        {
            var (name, face, frame) = items[i];
            AssertInside(frame, card, $"{name}'s focus frame");
            var (aboveName, above) = i == 0 ? ("the title", title) : (items[i - 1].Name, items[i - 1].Face);
            // The top of this row's frame must not rise above the bottom of whatever is over it: a
            // face starting at 300 allows a frame top up to 300.5.
            Assert.True(frame.Y + frame.Height <= above.Y + 0.5f, $"{name}'s focus frame {frame} covers {aboveName} {above} at {width}x{height}");
            if (i > 0)
            {
                // The same check the other way, so that the upper row's frame does not reach down
                // over this row's face.
                Assert.True(items[i - 1].Frame.Y >= face.Y + face.Height - 0.5f, $"{aboveName}'s focus frame covers {name} at {width}x{height}");
            }
        }
    }

    private static PauseStage OpenMenu(int width, int height, float uiScale)
    {
        var stage = new PauseStage(new Vector2(width, height));
        // The scale is set before Esc, so the menu opens with it in place. The caller owns the
        // returned stage and must dispose it.
        stage.World.Preferences().UiScale = uiScale;
        stage.Keys(Key.Escape);
        Assert.True(stage.Menu.IsActive);
        return stage;
    }

    /// <summary>The settings' rows and Back, top to bottom, each with its face and its focus frame on the screen.</summary>
    private static IEnumerable<(string Name, Rect Face, Rect Frame)> Items(PauseStage stage) =>
        Page(stage, "SettingsPage").GetComponentsInChildren<MenuItem>(includeInactive: true)
            .Select(item => (item.Name, Face: ScreenRect(item.button!.GetComponent<UIRect>()!), Frame: ScreenRect(item.focusMark!.GetComponent<UIRect>()!)))
            .OrderByDescending(item => item.Face.Y);

    /// <summary>
    /// Inactive pages are searched too, and Single throws unless exactly one rectangle has the
    /// page's name.
    /// </summary>
    private static SceneObject Page(PauseStage stage, string page) =>
        stage.World.FindComponents<UIRect>(includeInactive: true).Single(r => r.Name == page).SceneObject;

    private static Rect RectOf(PauseStage stage, string page, string name) =>
        ScreenRect(Page(stage, page).GetComponentsInChildren<UIRect>(includeInactive: true).First(r => r.Name == name));

    /// <summary>
    /// A missing rectangle throws with the element's name, instead of comparing as an empty one.
    /// </summary>
    private static Rect ScreenRect(UIRect rect) => rect.GetScreenRect() ?? throw new InvalidOperationException($"{rect.Name} is not on the screen");

    private static void AssertInside(Rect rect, int width, int height, string name) =>
        AssertInside(rect, new Rect(0f, 0f, width, height), name);

    private static void AssertInside(Rect rect, Rect room, string name) =>
        Assert.True(
            rect.X >= room.X - 0.5f && rect.Y >= room.Y - 0.5f && rect.X + rect.Width <= room.X + room.Width + 0.5f && rect.Y + rect.Height <= room.Y + room.Height + 0.5f,
            $"{name} at {rect} leaves {room}");
}
