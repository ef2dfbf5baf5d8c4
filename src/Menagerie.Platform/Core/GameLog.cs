namespace Menagerie.Platform.Core;

public enum LogLevel
{
    Information,
    Warning,
    Error,
}

public readonly record struct LogEntry(LogLevel Level, string Message);

/// <summary>The world's log: keeps every line for inspection and forwards it to the attached sinks.</summary>
public sealed class GameLog
{
    private readonly List<LogEntry> entries = [];
    private readonly List<Action<LogEntry>> sinks = [];

    // Start-up opens the save and reads the settings on other threads than the window's, and both may log.
    private readonly Lock writing = new();

    public IReadOnlyList<LogEntry> Entries => entries;

    /// <summary>Caps how many lines are kept in memory; older ones are dropped first.</summary>
    public int Capacity { get; set; } = 10_000;

    public void AddSink(Action<LogEntry> sink) => sinks.Add(sink);

    public void Info(string message) => Write(LogLevel.Information, message);

    public void Warning(string message) => Write(LogLevel.Warning, message);

    public void Error(string message) => Write(LogLevel.Error, message);

    public bool Contains(LogLevel level, string message) =>
        entries.Exists(e => e.Level == level && e.Message == message);

    public void Write(LogLevel level, string message)
    {
        var entry = new LogEntry(level, message);
        lock (writing)
        {
            if (entries.Count >= Capacity)
            {
                entries.RemoveAt(0);
            }

            entries.Add(entry);
            foreach (var sink in sinks)
            {
                sink(entry);
            }
        }
    }
}
