using System.Globalization;
using Menagerie.Showcase;

namespace Menagerie.Desktop.Tests.Windowed;

/// <summary>An element's place in the window as the showcase logs it: pixels, counted down from the top.</summary>
public readonly record struct LoggedScreenRect(int Left, int Top, int Width, int Height)
{
    public int CenterX => Left + (Width / 2);

    public int CenterY => Top + (Height / 2);

    /// <summary>Waits for the <paramref name="occurrence"/>th line the showcase logs for the element called <paramref name="label"/>.</summary>
    public static async Task<LoggedScreenRect> WaitForAsync(GameRun game, string label, TimeSpan timeout, int occurrence = 1) =>
        Parse(await game.WaitForLineAsync(Marker(label), timeout, occurrence), label);

    /// <summary>Waits for the element's first place logged after the line containing <paramref name="after"/>, which the game has printed already.</summary>
    public static Task<LoggedScreenRect> WaitForAfterAsync(GameRun game, string label, string after, TimeSpan timeout)
    {
        var lines = game.Output.ToList();
        var at = lines.FindIndex(l => l.Contains(after, StringComparison.Ordinal));
        Assert.True(at >= 0, $"the game has not printed '{after}' yet");
        return WaitForAsync(game, label, timeout, lines.Take(at).Count(l => l.Contains(Marker(label), StringComparison.Ordinal)) + 1);
    }

    /// <summary>The element's place as the showcase logged it last.</summary>
    public static LoggedScreenRect Last(GameRun game, string label) => Parse(game.Output.Last(l => l.Contains(Marker(label), StringComparison.Ordinal)), label);

    private static string Marker(string label) => $"{ScreenRectLog.Prefix}{label} at ";

    private static LoggedScreenRect Parse(string line, string label)
    {
        var marker = Marker(label);
        var numbers = line[(line.IndexOf(marker, StringComparison.Ordinal) + marker.Length)..]
            .Split(',')
            .Select(n => int.Parse(n, CultureInfo.InvariantCulture))
            .ToArray();
        return new LoggedScreenRect(numbers[0], numbers[1], numbers[2], numbers[3]);
    }

    public LoggedScreenRect Grown(int by) => new(Left - by, Top - by, Width + (2 * by), Height + (2 * by));
}
