/*
 * Writes real exceptions through `CrashLog` into a temporary folder and inspects the files left
 * there. The tests cover the order and content of entries, the move to a second file when the log
 * is full, and a path that cannot be written. The shared `GameLog` matters to the last, where the
 * warning is looked for.
 */
using Menagerie.Desktop.Hosting;
using Menagerie.Platform.Core;

namespace Menagerie.Desktop.Tests.Hosting;

public sealed class CrashLogTests : IDisposable
{
    private readonly TempFolder temp = new();
    private readonly GameLog log = new();

    [Fact]
    public void Faults_are_appended_with_their_summary_and_full_trace_beside_the_save()
    {
        var crashes = CrashLog.BesideSave(temp.File("save.db"), log);

        crashes.Write("Update of Spinner on 'wheel' failed", Thrown("first"));
        crashes.Write("Start of Door on 'gate' failed", Thrown("second"));

        Assert.Equal(temp.File(CrashLog.FileName), crashes.FilePath);
        var text = File.ReadAllText(crashes.FilePath);
        Assert.True(text.IndexOf("'wheel' failed", StringComparison.Ordinal) < text.IndexOf("'gate' failed", StringComparison.Ordinal));
        Assert.Contains("System.InvalidOperationException: second", text, StringComparison.Ordinal);
        // The helper's name can only come from the stack trace, so finding it shows that more than
        // the message was written.
        Assert.Contains(nameof(Thrown), text, StringComparison.Ordinal);
    }

    [Fact]
    public void A_full_log_moves_to_old_and_a_new_one_starts_so_the_files_stay_bounded()
    {
        var crashes = new CrashLog(temp.File(CrashLog.FileName), log, maxBytes: 2000);

        for (var i = 0; i < 200; i++)
        {
            crashes.Write($"fault {i}", Thrown($"number {i}"));
        }

        var current = new FileInfo(crashes.FilePath).Length;
        var old = new FileInfo(crashes.FilePath + ".old").Length;
        // The limit is 2000 bytes, but an entry is written whole and may run past it. The old file
        // therefore holds at least 2000, and 4000 leaves room for one entry's overshoot.
        Assert.InRange(current, 1, 4000);
        Assert.InRange(old, 2000, 4000);
        Assert.Contains("fault 199", File.ReadAllText(crashes.FilePath), StringComparison.Ordinal);
    }

    [Fact]
    public void A_log_that_cannot_be_written_warns_once_and_throws_nothing()
    {
        // The folder is never created, so both writes below fail.
        var crashes = new CrashLog(temp.File("missing-folder/crash.log"), log);

        crashes.Write("a", Thrown("x"));
        crashes.Write("b", Thrown("y"));

        // Two failed writes must leave one entry, so a repeated fault cannot flood the game's log.
        var warning = Assert.Single(log.Entries);
        Assert.Equal(LogLevel.Warning, warning.Level);
        Assert.StartsWith("Cannot write the crash log", warning.Message, StringComparison.Ordinal);
    }

    public void Dispose() => temp.Dispose();

    /// <summary>
    /// Throws and catches, because an exception that was only constructed has no stack trace.
    /// </summary>
    private static InvalidOperationException Thrown(string message)
    {
        try
        {
            throw new InvalidOperationException(message);
        }
        catch (InvalidOperationException e)
        {
            return e;
        }
    }
}
