/*
 * Starts the game as a separate process with no display name, or with one that cannot be opened,
 * and checks its whole output and exit code. The save path lies in a fresh folder, so finding no
 * file there afterwards shows that the refusal came before the save was opened.
 */
using Menagerie.Desktop.Tests.Windowed;

namespace Menagerie.Desktop.Tests;

/// <summary>What the real executable says when it cannot start: one sentence, exit code 1, the save untouched.</summary>
public sealed class StartupFailureTests : IDisposable
{
    private readonly TempFolder temp = new();

    [Theory]
    [InlineData(null, "Menagerie: no display: set DISPLAY or run under xvfb-run")]
    [InlineData(":987", "Menagerie: cannot open the display :987: start its X server, point DISPLAY at a running one, or run under xvfb-run")]
    public async Task Without_a_display_the_game_says_so_in_one_line_before_touching_the_save(string? display, string message)
    {
        var save = temp.File("save.db");
        using var game = GameRun.Start(display, temp.File("home"), "--save", save);

        Assert.Equal(1, await game.WaitForExitAsync());

        Assert.Equal([message], game.Output);
        Assert.False(File.Exists(save));
    }

    public void Dispose() => temp.Dispose();
}
