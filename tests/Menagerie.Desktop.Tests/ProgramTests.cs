/*
 * Starts the game as a separate process through GameRun, with no display, and checks its exit code
 * and printed lines. Refused arguments and an unknown scene exit with 2, while help exits with 0.
 * The home folder lies inside a temporary folder that is deleted after each case.
 */
using Menagerie.Desktop.Tests.Windowed;

namespace Menagerie.Desktop.Tests;

/// <summary>The command line, checked on the real executable (no window opens for these).</summary>
public sealed class ProgramTests : IDisposable
{
    private readonly TempFolder temp = new();

    [Theory]
    [InlineData("--bogus")]
    [InlineData("--frames", "many")]
    [InlineData("--save")]
    [InlineData("--save", " ")]
    public async Task A_bad_command_line_prints_the_usage_and_exits_with_2(params string[] args)
    {
        using var game = GameRun.Start(display: null, temp.File("home"), args);

        Assert.Equal(2, await game.WaitForExitAsync());
        // The usage may stand anywhere in the output, so other lines, such as the reason, can come
        // before it.
        Assert.Contains(game.Output, l => l.StartsWith("Usage: Menagerie", StringComparison.Ordinal));
    }

    [Fact]
    public async Task Help_prints_the_usage_and_exits_with_0()
    {
        using var game = GameRun.Start(display: null, temp.File("home"), "--help");

        Assert.Equal(0, await game.WaitForExitAsync());
        Assert.Contains(game.Output, l => l.Contains("--screenshot FILE", StringComparison.Ordinal));
    }

    [Fact]
    public async Task An_unknown_scene_is_refused_before_a_window_opens()
    {
        // This command line is well formed, so the refusal has to come from looking up the scene
        // name.
        using var game = GameRun.Start(display: null, temp.File("home"), "--scene", "Nowhere", "--save", temp.File("save.db"));

        Assert.Equal(2, await game.WaitForExitAsync());
        Assert.Contains(game.Output, l => l.Contains("No scene named 'Nowhere'", StringComparison.Ordinal));
    }

    public void Dispose() => temp.Dispose();
}
