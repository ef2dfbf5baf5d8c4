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
            var resized = $"Window resized to {width}x{height}";
            await Xdotool.ResizeAsync(screen, width, height);
            await game.WaitForLineAsync(resized, StartTimeout);
            foreach (var label in HudLabels.Append("cash amount"))
            {
                await LoggedScreenRect.WaitForAfterAsync(game, label, resized, StartTimeout);
            }

            // A place that settles a frame after the resize is logged again by then.
            await ScreenGrab.FramesAsync(screen, temp.File($"settled-{width}x{height}.png"), 2, StartTimeout);
            foreach (var label in HudLabels)
            {
                var rect = LoggedScreenRect.Last(game, label);
                Assert.True(rect.Left >= 0 && rect.Top >= 0 && rect.Left + rect.Width <= width && rect.Top + rect.Height <= height, $"the {label} at {rect} leaves the {width}x{height} window");
            }

            var cash = LoggedScreenRect.Last(game, "cash amount");
            await ScreenGrab.WaitForAsync(screen, temp.File($"hud-{width}x{height}.png"), p => Lettering(p, cash) > 30, StartTimeout);
        }

        game.Terminate();
        Assert.Equal(0, await game.WaitForExitAsync());
        Assert.Empty(game.ReadErrors());
    }

    [Fact]
    public async Task The_level_up_card_turns_the_turtle_in_its_preview_and_esc_closes_it()
    {
        var screen = display.RequireDisplay();
        using var game = await StartAsync(screen);
        var hint = await LoggedScreenRect.WaitForAsync(game, "hint line", StartTimeout);

        // A new game's first cash area opens the card on the fish; it goes first, so the card the L key asks for opens.
        await game.WaitForLineAsync("show panel", StartTimeout);
        var card = await LoggedScreenRect.WaitForAsync(game, "level-up card", StartTimeout);
        var preview = await LoggedScreenRect.WaitForAsync(game, "preview", StartTimeout);

        // The tutorial's white hint line stays over the top of the card's place.
        var belowHint = Below(card, hint.Top + hint.Height);
        await ScreenGrab.WaitForAsync(screen, temp.File("fish-card.png"), p => CardWhite(p, card) > 0.4, StartTimeout);
        await CloseCardAsync(screen, belowHint, "fish-closed.png");

        await Xdotool.HoldAsync(screen, "l", () => game.WaitForLineAsync("show panel", StartTimeout, occurrence: 2));

        // The grass under the dim is green too: the turtle counts only once the card covers it.
        var first = await ScreenGrab.WaitForAsync(screen, temp.File("card.png"), p => CardWhite(p, card) > 0.4 && Turtle(p, preview) > 400, StartTimeout);
        await ScreenGrab.WaitForAsync(screen, temp.File("card-later.png"), p => Turtle(p, preview) > 400 && Changed(first, p, preview) > 200, StartTimeout);

        await CloseCardAsync(screen, belowHint, "closed.png");

        game.Terminate();
        Assert.Equal(0, await game.WaitForExitAsync());
        Assert.Empty(game.ReadErrors());
    }

    public void Dispose() => temp.Dispose();

    /// <summary>The level with its screens, once a real click on "Tap to start" has started play.</summary>
    private async Task<GameRun> StartAsync(string screen)
    {
        var game = GameRun.StartShowcase(screen, temp.File("home"), "--scene", ScreensScene.Name, "--seed", "3", "--save", temp.File("save.db"));
        var prompt = await LoggedScreenRect.WaitForAsync(game, "prompt", StartTimeout);
        await game.WaitForLineAsync(DesktopLoop.FirstFrameShown, StartTimeout);
        await Xdotool.ClickAsync(screen, prompt.CenterX, prompt.CenterY, () => ScreenGrab.FramesAsync(screen, temp.File("press.png"), 2, StartTimeout));
        await game.WaitForLineAsync(StartPanel.StartedLog, StartTimeout);
        return game;
    }

    /// <summary>Holds Esc until the card is gone from <paramref name="place"/>.</summary>
    private Task CloseCardAsync(string screen, LoggedScreenRect place, string grab) =>
        Xdotool.HoldAsync(screen, "Escape", () => ScreenGrab.WaitForAsync(screen, temp.File(grab), p => CardWhite(p, place) < 0.1, StartTimeout));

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
