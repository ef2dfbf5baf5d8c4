using Menagerie.Desktop.Options;

namespace Menagerie.Desktop.Window;

/// <summary>
/// Decides where a remembered window opens: its size within the minimum and the largest monitor, its place kept
/// only while enough of its top edge lies on a monitor to grab it, else centred.
/// </summary>
public static class WindowFit
{
    /// <summary>How much of the window's top edge must lie on one monitor, in pixels, for the player to reach it.</summary>
    public const int GripWidth = 96;
    public const int GripHeight = 32;

    /// <summary>The size to open at and the place, or no place for centred.</summary>
    public static (int Width, int Height, (int X, int Y)? Position) Restore(WindowPlacement saved, IReadOnlyList<MonitorArea> monitors)
    {
        var largestWidth = monitors.Count > 0 ? monitors.Max(m => m.Width) : int.MaxValue;
        var largestHeight = monitors.Count > 0 ? monitors.Max(m => m.Height) : int.MaxValue;
        var width = Math.Clamp(saved.Width, GameWindow.MinimumWidth, Math.Max(largestWidth, GameWindow.MinimumWidth));
        var height = Math.Clamp(saved.Height, GameWindow.MinimumHeight, Math.Max(largestHeight, GameWindow.MinimumHeight));
        if (saved is not { X: { } x, Y: { } y })
        {
            return (width, height, null);
        }

        var grip = new MonitorArea(x, y, width, GripHeight);
        var reachable = monitors.Any(m => grip.Overlap(m) is { Width: >= GripWidth, Height: >= GripHeight });
        return (width, height, reachable ? (x, y) : null);
    }
}
