/*
 * Holds the help text as a fixed string beside the exit code for a refused command line. The text
 * does not follow OptionsParser, so a change to an option there has to be repeated here by hand.
 */
namespace Menagerie.Desktop.Options;

/// <summary>The text --help prints, and what a refused command line prints before it.</summary>
public static class Usage
{
    /// <summary>
    /// Differs from 0, so a script that starts the game can tell a refused command line from a
    /// normal end.
    /// </summary>
    public const int BadCommandLineExitCode = 2;

    /// <summary>
    /// The closing quotes' indentation is stripped from every line, so no line of text may start
    /// further left than they do.
    /// </summary>
    public const string Text = """
        Usage: Menagerie [options]

          --save PATH        keep the save in PATH (default: the user's data folder)
          --seed N           seed the game's random numbers with the whole number N
          --frames N         quit after N frames
          --screenshot FILE  write the last frame to FILE as PNG before quitting
          --scene NAME       open the scene NAME instead of the game
          --fps              show the frame time
          --dev              developer shortcuts: C adds 1000 cash, 1-9 and 0 add an animal of
                             each kind, D dives, S closes the level-up menu, P and O add and
                             collect a banknote, = and - set the game speed to 10x and 1x,
                             and an overlay adds cash or wipes the save
          --autopilot        the game plays itself (a demo); any key, click or gamepad
                             button hands it back to you at once
          --help             show this text

        Keys: Esc (or a gamepad's Start) pauses; F11 or Alt+Enter toggles fullscreen.
        """;
}
