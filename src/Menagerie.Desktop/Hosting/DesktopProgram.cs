using Menagerie.Desktop.Options;
using Menagerie.Platform;

namespace Menagerie.Desktop.Hosting;

/// <summary>The program's entry: reads the command line, prints help or the refusal, or runs the game.</summary>
public static class DesktopProgram
{
    /// <param name="extraScenes">Registers scenes beside the game's, for programs built on the desktop (the test showcase).</param>
    public static int Run(IReadOnlyList<string> args, Action<World>? extraScenes = null)
    {
        var parsed = OptionsParser.Parse(args);
        if (!parsed.IsValid)
        {
            Console.Error.WriteLine($"Menagerie: {parsed.Error}");
            Console.Error.WriteLine();
            Console.Error.WriteLine(Usage.Text);
            return Usage.BadCommandLineExitCode;
        }

        if (parsed.Options!.ShowHelp)
        {
            Console.WriteLine(Usage.Text);
            return 0;
        }

        return GameHost.Run(parsed.Options, extraScenes: extraScenes);
    }
}
