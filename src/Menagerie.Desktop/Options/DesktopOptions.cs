namespace Menagerie.Desktop.Options;

/// <summary>What the command line asked for; every field is optional.</summary>
public sealed record DesktopOptions
{
    public string? SavePath { get; init; }

    public int? Seed { get; init; }

    /// <summary>Quit after this many frames; null runs until the window closes.</summary>
    public int? Frames { get; init; }

    /// <summary>Write the last frame here as PNG before quitting.</summary>
    public string? ScreenshotPath { get; init; }

    public bool ShowFrameTime { get; init; }

    public bool ShowHelp { get; init; }

    /// <summary>Offers the developer shortcuts (keys and an overlay); a normal run never has them.</summary>
    public bool DeveloperShortcuts { get; init; }

    /// <summary>The game plays itself until the person presses a key, clicks or touches the pad.</summary>
    public bool Autopilot { get; init; }

    public string? SceneName { get; init; }

    /// <summary>The window's size when it opens, in pixels, centred; without it the window opens as it was last time.</summary>
    public int? WindowWidth { get; init; }

    public int? WindowHeight { get; init; }
}
