namespace Menagerie.Desktop.Window;

/// <summary>A rectangle of the desktop in screen pixels: a monitor, or part of a window.</summary>
public readonly record struct MonitorArea(int X, int Y, int Width, int Height)
{
    /// <summary>The part both rectangles share; empty (zero size) when they do not meet.</summary>
    public MonitorArea Overlap(MonitorArea other)
    {
        var left = Math.Max(X, other.X);
        var top = Math.Max(Y, other.Y);
        var right = Math.Min(X + Width, other.X + other.Width);
        var bottom = Math.Min(Y + Height, other.Y + other.Height);
        return new MonitorArea(left, top, Math.Max(right - left, 0), Math.Max(bottom - top, 0));
    }
}
