using System.Globalization;
using Menagerie.Showcase;

namespace Menagerie.Desktop.Tests.Windowed;

/// <summary>An element's place in the window as the showcase logs it: pixels, counted down from the top.</summary>
public readonly record struct LoggedScreenRect(int Left, int Top, int Width, int Height)
{
    public int CenterX => Left + (Width / 2);

    public int CenterY => Top + (Height / 2);

    /// <summary>Waits for the line the showcase logs for the element called <paramref name="label"/>.</summary>
    public static async Task<LoggedScreenRect> WaitForAsync(GameRun game, string label, TimeSpan timeout)
    {
        var marker = $"{ScreenRectLog.Prefix}{label} at ";
        var line = await game.WaitForLineAsync(marker, timeout);
        var numbers = line[(line.IndexOf(marker, StringComparison.Ordinal) + marker.Length)..]
            .Split(',')
            .Select(n => int.Parse(n, CultureInfo.InvariantCulture))
            .ToArray();
        return new LoggedScreenRect(numbers[0], numbers[1], numbers[2], numbers[3]);
    }

    public LoggedScreenRect Grown(int by) => new(Left - by, Top - by, Width + (2 * by), Height + (2 * by));
}
