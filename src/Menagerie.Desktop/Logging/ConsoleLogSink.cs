using Menagerie.Platform.Core;

namespace Menagerie.Desktop.Logging;

/// <summary>Writes the game's log to the console: information to standard output, warnings and errors to standard error.</summary>
public static class ConsoleLogSink
{
    public static void Write(LogEntry entry)
    {
        var line = $"[{Label(entry.Level)}] {entry.Message}";
        if (entry.Level == LogLevel.Information)
        {
            Console.Out.WriteLine(line);
        }
        else
        {
            Console.Error.WriteLine(line);
        }
    }

    private static string Label(LogLevel level) => level switch
    {
        LogLevel.Warning => "warning",
        LogLevel.Error => "error",
        _ => "info",
    };
}
