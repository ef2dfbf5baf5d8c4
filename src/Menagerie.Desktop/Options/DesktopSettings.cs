namespace Menagerie.Desktop.Options;

/// <summary>
/// What this machine remembers for the player between runs, kept in a small file beside the save and never in
/// it: the window, and the preferences that belong to the desktop rather than to a game.
/// </summary>
public sealed record DesktopSettings
{
    public WindowPlacement? Window { get; init; }

    public int UiScalePercent { get; init; } = 100;

    public int MusicVolumePercent { get; init; } = 70;

    public bool ReducedMotion { get; init; }

    public bool PauseOnFocusLoss { get; init; } = true;

    public bool MuteOnFocusLoss { get; init; } = true;

    /// <summary>The world's drawing size in percent of the window's; none chooses by the graphics driver.</summary>
    public int? RenderScalePercent { get; init; }
}
