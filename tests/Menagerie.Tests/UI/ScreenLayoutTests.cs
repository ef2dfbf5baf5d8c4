/*
 * Checks that the start screen, the HUD and the level-up card fit the window, and that their named
 * parts stay clear of each other, across window shapes and interface scales. Each test builds a
 * screens stage of the given size, brings up the screen it needs, steps frames so the layout can
 * follow, and passes part names to AssertWholeAndApart. That helper finds each part by canvas and
 * name, tests it against the window and then tests the parts in pairs, so renaming an object in
 * the screens breaks the lookup here.
 */
using System.Numerics;
using Menagerie.Content.Animals;
using Menagerie.Core.PlayerValues;
using Menagerie.Platform.Core;
using Menagerie.Platform.Rendering;
using Menagerie.Platform.UI;
using Menagerie.UI;

namespace Menagerie.Tests.UI;

public sealed class ScreenLayoutTests
{
    /// <summary>
    /// Width and height in pixels, from small to very large, with both very wide and very tall
    /// shapes.
    /// </summary>
    public static TheoryData<int, int> Windows => new()
    {
        { 800, 600 },
        { 1280, 720 },
        { 3840, 2160 },
        { 640, 360 },
        { 2560, 720 },
        { 720, 1280 },
        { 640, 1600 },
    };

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_start_screen_stays_whole_and_apart(int width, int height)
    {
        using var screens = new ScreensStage(new Vector2(width, height));

        AssertWholeAndApart(screens, "StartCanvas", width, height, "Title", "Prompt", "Controls");
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_hud_stays_whole_and_apart_with_a_bar_for_every_kind(int width, int height)
    {
        using var screens = new ScreensStage(new Vector2(width, height));
        screens.TapToStart();
        foreach (var kind in AnimalKinds.All)
        {
            // One animal of each kind goes into the inventory, which fills the HUD's list with as
            // many bars as it can be asked to show by kind.
            PlayerInventory.instance.Resource_Change(AnimalTemplates.Prefab(kind, screens.World), 1);
        }

        screens.Step(30);

        AssertWholeAndApart(screens, "HudCanvas", width, height, "Cash", "Backpack", "Level", "Next", "AnimalList");
        var bars = screens.World.FindComponent<UIManager>()!.infoBar_list;
        // One bar per kind is required first, since the check that follows would pass on an empty
        // list.
        Assert.Equal(AnimalKinds.All.Count, bars.Count);
        Assert.All(bars, bar => AssertInside(ScreenRect(bar.GetComponent<UIRect>()!), width, height, bar.Name));
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_level_up_card_stays_whole_with_its_badge_and_close_button(int width, int height)
    {
        using var screens = new ScreensStage(new Vector2(width, height));
        screens.TapToStart();
        // The card needs its animal before it is shown. The sixty frames after that give it one
        // second to open and settle.
        screens.Menu.animal = AnimalTemplates.Prefab(AnimalKinds.Turtle, screens.World);
        LevelUpMenu.ShowPanel();
        screens.Step(60);

        AssertWholeAndApart(screens, "LevelUpCanvas", width, height, "Badge", "Close", "Preview", "Continue");
        // The card is tested against the window only. In the list above it would also have to stay
        // clear of the badge, the close button and the preview.
        AssertInside(ScreenRect(screens.Find("LevelUpCanvas", "Card").GetComponent<UIRect>()!), width, height, "Card");
    }

    [Theory]
    [InlineData(800, 600, 2f)]
    [InlineData(720, 1280, 2f)]
    [InlineData(2560, 720, 2f)]
    [InlineData(1280, 720, 0.8f)]
    public void At_any_ui_scale_the_hud_and_the_card_stay_whole(int width, int height, float uiScale)
    {
        using var screens = new ScreensStage(new Vector2(width, height));
        screens.World.Preferences().UiScale = uiScale;
        screens.TapToStart();
        screens.Menu.animal = AnimalTemplates.Prefab(AnimalKinds.Turtle, screens.World);
        LevelUpMenu.ShowPanel();
        screens.Step(60);

        // The HUD is measured while the card is open, so both must fit the window at the same
        // time.
        AssertWholeAndApart(screens, "HudCanvas", width, height, "Cash", "Backpack", "Level", "AnimalList");
        AssertWholeAndApart(screens, "LevelUpCanvas", width, height, "Badge", "Close", "Preview", "Continue");
    }

    [Fact]
    public void A_larger_ui_scale_draws_the_hud_larger_where_the_window_has_room()
    {
        using var screens = new ScreensStage(new Vector2(3840f, 2160f));
        screens.TapToStart();
        var normal = ScreenRect(screens.Find("HudCanvas", "Cash").GetComponent<UIRect>()!).Width;

        screens.World.Preferences().UiScale = 1.5f;
        // The scale changes after the first measurement, so the HUD has to resize while running,
        // without being rebuilt.
        screens.Step(2);

        // If the cash box was 200 wide, it must now be 300, compared to one decimal place.
        Assert.Equal(normal * 1.5f, ScreenRect(screens.Find("HudCanvas", "Cash").GetComponent<UIRect>()!).Width, 1);
    }

    private static void AssertWholeAndApart(ScreensStage screens, string canvas, int width, int height, params string[] names)
    {
        var rects = names.ToDictionary(n => n, n => ScreenRect(screens.Find(canvas, n).GetComponent<UIRect>()!));
        foreach (var (name, rect) in rects)
        {
            AssertInside(rect, width, height, name);
        }

        foreach (var a in names)
        {
            // Ordinal order visits each pair once and skips a name paired with itself: Prompt
            // meets Title, but Title does not meet Prompt again. Nested therefore has to list its
            // pair in that same order.
            foreach (var b in names.Where(b => string.CompareOrdinal(a, b) < 0 && !Nested(a, b)))
            {
                Assert.False(Overlap(rects[a], rects[b]), $"{a} {rects[a]} overlaps {b} {rects[b]} in {width}x{height}");
            }
        }
    }

    // The next-level tag hangs from the level ring on purpose.
    private static bool Nested(string a, string b) => (a, b) is ("Level", "Next");

    private static Rect ScreenRect(UIRect rect) => rect.GetScreenRect() ?? throw new InvalidOperationException($"{rect.Name} is not on the screen");

    /// <summary>
    /// Half a pixel is allowed on each side, so a right edge at 800.4 still fits a window 800 wide.
    /// </summary>
    private static void AssertInside(Rect rect, int width, int height, string name) =>
        Assert.True(
            rect.X >= -0.5f && rect.Y >= -0.5f && rect.X + rect.Width <= width + 0.5f && rect.Y + rect.Height <= height + 0.5f,
            $"{name} at {rect} leaves the {width}x{height} window");

    /// <summary>
    /// Strict comparisons let parts touch: one ending at 100 and another starting at 100 do not
    /// overlap.
    /// </summary>
    private static bool Overlap(Rect a, Rect b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;
}
