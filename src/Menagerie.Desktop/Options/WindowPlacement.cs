namespace Menagerie.Desktop.Options;

/// <summary>How large the window was, in screen pixels, where (none: centred), and whether it filled the screen.</summary>
/// <param name="X">The left edge of the window's drawing area.</param>
/// <param name="Y">The top edge of the window's drawing area.</param>
public sealed record WindowPlacement(int Width, int Height, int? X = null, int? Y = null, bool Maximized = false, bool Fullscreen = false);
