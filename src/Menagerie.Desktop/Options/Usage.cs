namespace Menagerie.Desktop.Options;

/// <summary>The text --help prints, and what a refused command line prints before it.</summary>
public static class Usage
{
    public const int BadCommandLineExitCode = 2;

    public const string Text = """
        Usage: Menagerie [options]

          --save PATH        keep the save in PATH (default: the user's data folder)
          --seed N           seed the game's random numbers with the whole number N
          --frames N         quit after N frames
          --screenshot FILE  write the last frame to FILE as PNG before quitting
          --scene NAME       open the scene NAME instead of the game
          --fps              show the frame time
          --help             show this text

        Keys: F11 or Alt+Enter toggles fullscreen.
        """;
}
