/*
 * Turns the command line into an immutable record of settings for the measuring run. Parse starts
 * from the defaults, walks the arguments once and swaps in a changed copy for each option it
 * understands, so a repeated option keeps its last value. It stops at the first problem and
 * returns a message instead of options.
 */
using System.Globalization;
using Menagerie.Content;

namespace Menagerie.FrameTime;

/// <summary>What to measure: the scene, how busy it is, the window size and how the run is cut into blocks.</summary>
internal sealed record HarnessOptions
{
    /// <summary>
    /// The defaults quoted here repeat the initialisers below, so the two must change together.
    /// </summary>
    public const string Usage = """
        Menagerie.FrameTime [--scene NAME] [--busy | --compare-busy] [--size WxH] [--compare-size WxH] [--render-scale PERCENT] [--blocks N] [--block-frames N] [--screenshot FILE]
          --scene NAME       the scene to measure (default Level_1; Level_1_busy is the shop in full swing:
                             every store full, fifteen customers, the money pile growing)
          --busy             adds 1,000 animals in five pens around the island
          --compare-busy     adds them too, but switches them off and on after each pair of blocks
          --size WxH         the window's size in pixels (default 1280x720)
          --compare-size WxH a second size; the window switches between the two after each pair of blocks
          --render-scale P   draws the world at P % of the window (50 to 100; default: the game's own choice)
          --blocks N         alternating blocks of game and empty frames (default 6)
          --block-frames N   frames in each block (default 100)
          --screenshot FILE  writes the game's last frame as PNG
        """;

    public string Scene { get; init; } = GameScenes.Level1;

    public bool Busy { get; init; }

    public bool CompareBusy { get; init; }

    public int Width { get; init; } = 1280;

    public int Height { get; init; } = 720;

    /// <summary>
    /// Parse sets this together with CompareHeight; null means no second size was given.
    /// </summary>
    public int? CompareWidth { get; init; }

    public int? CompareHeight { get; init; }

    public int? RenderScalePercent { get; init; }

    /// <summary>
    /// With the defaults, InterleavedRun asks for 60 + 6 * (100 + 3) = 678 game frames.
    /// </summary>
    public int Blocks { get; init; } = 6;

    public int BlockFrames { get; init; } = 100;

    public string? ScreenshotPath { get; init; }

    /// <summary>The options, or null with a message when the command line is not understood.</summary>
    public static (HarnessOptions? Options, string? Error) Parse(IReadOnlyList<string> args)
    {
        var options = new HarnessOptions();
        for (var i = 0; i < args.Count; i++)
        {
            var name = args[i];
            // Flags take no value, so they are handled before the next argument is read as one.
            if (name is "--busy" or "--compare-busy")
            {
                options = name == "--busy" ? options with { Busy = true } : options with { CompareBusy = true };
                continue;
            }

            // An unknown name in last place also ends up here, before names are checked, hence the
            // two-way message.
            if (i + 1 >= args.Count)
            {
                return (null, $"'{name}' needs a value or is unknown");
            }

            var value = args[++i];
            // Null stands for an unknown name as well as a rejected value, so "--blocks 0" is
            // reported as not understood.
            var parsed = name switch
            {
                "--scene" => options with { Scene = value },
                "--screenshot" => options with { ScreenshotPath = value },
                "--size" => TrySize(value, out var width, out var height) ? options with { Width = width, Height = height } : null,
                "--compare-size" => TrySize(value, out var otherWidth, out var otherHeight) ? options with { CompareWidth = otherWidth, CompareHeight = otherHeight } : null,
                "--render-scale" => TryPositive(value, out var percent) ? options with { RenderScalePercent = percent } : null,
                "--blocks" => TryPositive(value, out var blocks) ? options with { Blocks = blocks } : null,
                "--block-frames" => TryPositive(value, out var frames) ? options with { BlockFrames = frames } : null,
                _ => null,
            };
            if (parsed is null)
            {
                return (null, $"'{name} {value}' is not understood");
            }

            options = parsed;
        }

        return (options, null);
    }

    /// <summary>
    /// Accepts digits only: a sign, a space or a thousands separator fails, and so do zero and
    /// numbers too large for an int.
    /// </summary>
    private static bool TryPositive(string text, out int value) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out value) && value > 0;

    /// <summary>
    /// "1280x720" gives 1280 and 720, while "1280" fails the length check before parts[1] is read.
    /// The height is set to zero first because the chain can stop before TryPositive assigns it.
    /// </summary>
    private static bool TrySize(string text, out int width, out int height)
    {
        var parts = text.Split('x');
        height = 0;
        return TryPositive(parts[0], out width) && parts.Length == 2 && TryPositive(parts[1], out height);
    }
}
