using Menagerie.Animals.Vision;
using Menagerie.Content;
using Menagerie.Desktop.Hosting;
using Menagerie.Platform.Scenes;
using Raylib_cs;

namespace Menagerie.Desktop.Tests.Windowed;

/// <summary>The shipped game's own level in a real window, played with the real mouse.</summary>
[Collection(WindowedTestGroup.Name)]
public sealed class Level1WindowTests(DisplayServer display) : IDisposable
{
    private static readonly TimeSpan StartTimeout = TimeSpan.FromSeconds(30);
    private static readonly TimeSpan FlightTimeout = TimeSpan.FromSeconds(60);

    // The HUD covers the top of the window; the sea shows below it, beside the tutorial's hint line.
    private const int BelowHud = 170;
    private const int BesideHint = 340;

    private readonly TempFolder temp = new();

    [Fact]
    public async Task The_game_starts_on_the_loading_bar_and_a_real_drag_in_the_level_flies_the_keeper_to_the_fish()
    {
        var screen = display.RequireDisplay();
        var shot = temp.File("level1.png");
        using var game = GameRun.Start(screen, temp.File("home"), "--seed", "3", "--save", temp.File("save.db"), "--screenshot", shot);
        await game.WaitForLineAsync(DesktopLoop.FirstFrameShown, StartTimeout);
        var loading = await ScreenGrab.TakeAsync(screen, temp.File("loading.png"));
        await game.WaitForLineAsync(SceneManager.ActiveMessage(GameScenes.Level1), StartTimeout);

        // The level's first frame is drawn after the frame that switched scenes.
        await ScreenGrab.WaitForAsync(screen, temp.File("island.png"), ShowsIsland, StartTimeout);

        // The start screen goes with a click anywhere; that press moves nobody.
        await Xdotool.ClickAsync(screen, 640, 360, () => ScreenGrab.FramesAsync(screen, temp.File("press.png"), 2, StartTimeout));
        await game.WaitForLineAsync(Menagerie.UI.StartPanel.StartedLog, StartTimeout);

        // The first cash area opens the level-up card, which holds the keeper until it is closed.
        await game.WaitForLineAsync("show panel", StartTimeout);
        await ScreenGrab.WaitForAsync(screen, temp.File("card.png"), p => CardFaceShare(p) > 0.4, StartTimeout);
        await Xdotool.HoldAsync(screen, "Escape", () => ScreenGrab.WaitForAsync(screen, temp.File("closed.png"), p => CardFaceShare(p) < 0.1, StartTimeout));

        // Straight up the screen is toward the diving board and the fish beyond it; the drag starts where the game saw the press.
        await Xdotool.PressPointerAsync(screen, 640, 500, () => ScreenGrab.FramesAsync(screen, temp.File("drag.png"), 2, StartTimeout));
        for (var y = 470; y >= 380; y -= 30)
        {
            await Xdotool.MovePointerAsync(screen, 640, y);
        }

        // The disc shows only for the moment the keeper flies through the fish, often too short for a grab of the
        // display: the game's own last frame, drawn as it closes right after the disc is in, shows it instead.
        await game.WaitForLineAsync(PlayerVisionArea.DiscShownLog, FlightTimeout);
        game.Terminate();
        Assert.Equal(0, await game.WaitForExitAsync());
        await Xdotool.ReleasePointerAsync(screen);

        var loadingActive = IndexOf(game, SceneManager.ActiveMessage(GameScenes.Loading));
        Assert.InRange(loadingActive, 0, IndexOf(game, SceneManager.ActiveMessage(GameScenes.Level1)) - 1);
        Assert.True(SeaShare(loading, 0, 0, loading.Width, 360) > 0.8, "the loading screen should be the open sea behind the title");
        if (!ShowsCatchDisc(Screenshot.Load(shot)))
        {
            Assert.Fail($"the game's own last frame should show the catch disc out at sea; it is kept as {ScreenGrab.Keep(shot)}");
        }

        Assert.Empty(game.ReadErrors());
    }

    public void Dispose() => temp.Dispose();

    private static int IndexOf(GameRun game, string line) => game.Output.ToList().FindIndex(l => l.Contains(line, StringComparison.Ordinal));

    /// <summary>
    /// The catch disc lays a pale disc on the water under the keeper, who is about the middle of the screen: the water
    /// there is pale, and paler than the water on either side at the same height, be it the sea or the island's
    /// shallows (the fish swim just off them); and the sea shows beside the hint line. A slow frame leaves the camera
    /// trailing the keeper, so the disc may sit higher than the middle, with the shallows beside it: the band is
    /// searched from there down to the middle. Only the disc's water is pale enough; the shallows are not.
    /// </summary>
    private static bool ShowsCatchDisc(Screenshot picture)
    {
        for (var top = 285; top <= 385; top += 20)
        {
            var under = WaterRed(picture, 600, top, 80, 40);
            var beside = double.MaxNumber(WaterRed(picture, 380, top, 80, 40), WaterRed(picture, 820, top, 80, 40));
            if (under >= 120 && under - beside >= 40)
            {
                return SeaBesideHint(picture);
            }
        }

        return false;
    }

    /// <summary>The level shows the island, not the open sea of the loading screen.</summary>
    private static bool ShowsIsland(Screenshot picture) => SeaShare(picture, 0, 0, picture.Width, picture.Height) < 0.6;

    private static bool SeaBesideHint(Screenshot picture) =>
        SeaShare(picture, 0, BelowHud, BesideHint, 50) > 0.9 && SeaShare(picture, picture.Width - BesideHint, BelowHud, BesideHint, 50) > 0.9;

    /// <summary>The white of the level-up card's face around the animal's name and price, in the middle of the window.</summary>
    private static double CardFaceShare(Screenshot picture) =>
        picture.Count(400, 450, 480, 90, c => c.R > 232 && c.G > 232 && c.B > 232) / (480d * 90d);

    /// <summary>
    /// How red the water in the box is on average, which is how pale it is: the sea is dark, the shallows lighter,
    /// water under the disc the palest. The guide's gold line, the keeper and the fish are no water and do not count;
    /// a box that is mostly something else gives NaN, which passes no comparison.
    /// </summary>
    private static double WaterRed(Screenshot picture, int left, int top, int width, int height)
    {
        var water = picture.Count(left, top, width, height, IsWater);
        return water * 2 < width * height ? double.NaN : picture.Sum(left, top, width, height, c => IsWater(c) ? c.R : 0) / (double)water;
    }

    /// <summary>Deep sea, the island's shallows and the sea under the light disc alike: blue well above red.</summary>
    private static bool IsWater(Color c) => c.B > c.R + 40 && c.B >= c.G;

    private static double SeaShare(Screenshot picture, int left, int top, int width, int height) =>
        picture.Count(left, top, width, height, IsSea) / (double)(width * height);

    private static bool IsSea(Color c) => c.B > 180 && c.B > c.R + 40 && c.B >= c.G;
}
