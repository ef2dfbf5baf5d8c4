using System.Globalization;
using Menagerie.Desktop.Hosting;
using Menagerie.Showcase;
using Menagerie.UI;
using Raylib_cs;

namespace Menagerie.Desktop.Tests.Windowed;

/// <summary>The level's start screen, HUD and level-up card in a real window, with the real mouse and keys.</summary>
[Collection(WindowedTestGroup.Name)]
public sealed class ScreensWindowTests(DisplayServer display) : IDisposable
{
    private static readonly TimeSpan StartTimeout = TimeSpan.FromSeconds(30);
    private static readonly string[] HudLabels = ["cash", "backpack", "level", "animal list"];

    private readonly TempFolder temp = new();

    [Fact]
    public async Task A_real_click_on_tap_to_start_shows_the_hud_whose_cash_is_lettered_and_it_stays_whole_at_800x600_and_in_portrait()
    {
        var screen = display.RequireDisplay();
        using var game = await StartAsync(screen);

        var amount = await LoggedScreenRect.WaitForAsync(game, "cash amount", StartTimeout);
        await ScreenGrab.WaitForAsync(screen, temp.File("hud.png"), p => Lettering(p, amount) > 60, StartTimeout);

        foreach (var (width, height) in new[] { (800, 600), (640, 1000) })
        {
            await Xdotool.ResizeAsync(screen, width, height);
            await game.WaitForLineAsync($"Window resized to {width}x{height}", StartTimeout);
            await Task.Delay(TimeSpan.FromMilliseconds(600));
            foreach (var label in HudLabels)
            {
                var rect = LastRect(game, label);
                Assert.True(rect.Left >= 0 && rect.Top >= 0 && rect.Left + rect.Width <= width && rect.Top + rect.Height <= height, $"the {label} at {rect} leaves the {width}x{height} window");
            }

            var resized = LastRect(game, "cash amount");
            var grab = await ScreenGrab.WaitForAsync(screen, temp.File($"hud-{width}x{height}.png"), p => Lettering(p, resized) > 30, StartTimeout);
            Assert.True(Lettering(grab, resized) > 30);
        }

        game.Terminate();
        Assert.Equal(0, await game.WaitForExitAsync());
        Assert.DoesNotContain(game.Output, l => l.StartsWith("[error]", StringComparison.Ordinal));
    }

    [Fact]
    public async Task The_level_up_card_turns_the_turtle_in_its_preview_and_esc_closes_it()
    {
        var screen = display.RequireDisplay();
        using var game = await StartAsync(screen);

        await Xdotool.PressAsync(screen, "l");
        await game.WaitForLineAsync("show panel", StartTimeout);
        var card = await LoggedScreenRect.WaitForAsync(game, "level-up card", StartTimeout);
        var preview = await LoggedScreenRect.WaitForAsync(game, "preview", StartTimeout);
        var hint = await LoggedScreenRect.WaitForAsync(game, "hint line", StartTimeout);

        // The grass under the dim is green too: the turtle counts only once the card covers it.
        var first = await ScreenGrab.WaitForAsync(screen, temp.File("card.png"), p => CardWhite(p, card) > 0.4 && Turtle(p, preview) > 400, StartTimeout);
        await Task.Delay(TimeSpan.FromSeconds(1));
        var later = await ScreenGrab.TakeAsync(screen, temp.File("card-later.png"));
        Assert.True(Turtle(later, preview) > 400, "the turtle left its preview");
        Assert.True(Changed(first, later, preview) > 200, "the turtle does not turn");

        await Xdotool.PressAsync(screen, "Escape");
        // The tutorial's white hint line stays over the top of the card's place.
        var belowHint = Below(card, hint.Top + hint.Height);
        await ScreenGrab.WaitForAsync(screen, temp.File("closed.png"), p => CardWhite(p, belowHint) < 0.1, StartTimeout);

        game.Terminate();
        Assert.Equal(0, await game.WaitForExitAsync());
        Assert.DoesNotContain(game.Output, l => l.StartsWith("[error]", StringComparison.Ordinal));
    }

    public void Dispose() => temp.Dispose();

    /// <summary>The level with its screens, once a real click on "Tap to start" has started play.</summary>
    private async Task<GameRun> StartAsync(string screen)
    {
        var game = GameRun.StartShowcase(screen, temp.File("home"), "--scene", ScreensScene.Name, "--seed", "3", "--save", temp.File("save.db"));
        var prompt = await LoggedScreenRect.WaitForAsync(game, "prompt", StartTimeout);
        await game.WaitForLineAsync(DesktopLoop.FirstFrameShown, StartTimeout);
        await Xdotool.ClickAsync(screen, prompt.CenterX, prompt.CenterY);
        await game.WaitForLineAsync(StartPanel.StartedLog, StartTimeout);
        return game;
    }

    /// <summary>Where the element was logged last, after the window's latest change.</summary>
    private static LoggedScreenRect LastRect(GameRun game, string label)
    {
        var marker = $"{ScreenRectLog.Prefix}{label} at ";
        var line = game.Output.Last(l => l.Contains(marker, StringComparison.Ordinal));
        var numbers = line[(line.IndexOf(marker, StringComparison.Ordinal) + marker.Length)..].Split(',').Select(n => int.Parse(n, CultureInfo.InvariantCulture)).ToArray();
        return new LoggedScreenRect(numbers[0], numbers[1], numbers[2], numbers[3]);
    }

    /// <summary>The HUD's dark-blue lettering on its white card.</summary>
    private static int Lettering(Screenshot picture, LoggedScreenRect rect) =>
        picture.Count(rect.Left, rect.Top, rect.Width, rect.Height, c => c.R < 90 && c.G < 100 && c.B > c.R + 25 && c.B < 170);

    /// <summary>The turtle's greens, which nothing else on the card or its sky has.</summary>
    private static int Turtle(Screenshot picture, LoggedScreenRect rect) =>
        picture.Count(rect.Left, rect.Top, rect.Width, rect.Height, c => c.G > c.R + 40 && c.G > c.B + 30);

    /// <summary>The share of the card's place that shows its white face.</summary>
    private static double CardWhite(Screenshot picture, LoggedScreenRect card) =>
        picture.Count(card.Left, card.Top, card.Width, card.Height, c => c.R > 232 && c.G > 232 && c.B > 232) / (double)(card.Width * card.Height);

    private static LoggedScreenRect Below(LoggedScreenRect rect, int top) =>
        rect with { Top = Math.Max(rect.Top, top), Height = rect.Top + rect.Height - Math.Max(rect.Top, top) };

    private static int Changed(Screenshot a, Screenshot b, LoggedScreenRect rect)
    {
        var changed = 0;
        for (var y = rect.Top; y < rect.Top + rect.Height; y++)
        {
            for (var x = rect.Left; x < rect.Left + rect.Width; x++)
            {
                changed += Differ(a[x, y], b[x, y]) ? 1 : 0;
            }
        }

        return changed;
    }

    private static bool Differ(Color p, Color q) => Math.Abs(p.R - q.R) + Math.Abs(p.G - q.G) + Math.Abs(p.B - q.B) > 40;
}
