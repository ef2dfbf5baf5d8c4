namespace Menagerie.Platform.Core;

/// <summary>The program around the world: whether its window has the focus, and the game's wish to quit.</summary>
public sealed class Application
{
    /// <summary>Headless worlds always have the focus; the desktop sets it from its window every frame.</summary>
    public bool HasFocus { get; set; } = true;

    /// <summary>Set by <see cref="Quit"/>; the desktop ends the frame loop, closes the world and the save.</summary>
    public bool IsQuitRequested { get; private set; }

    public void Quit() => IsQuitRequested = true;
}
