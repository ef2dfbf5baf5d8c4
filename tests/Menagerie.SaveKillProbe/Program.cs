// Writes to a save until it is killed, reporting each write once it has returned.
// Usage: Menagerie.SaveKillProbe <save path> [max writes] [max seconds]
// For i = 1, 2, ...: SetInt("counter", i), SetInt("k<i>", i), then prints "wrote <i>" and flushes.
// The limits only stop a probe whose test has gone away; the kill test kills it long before.
using System.Diagnostics;
using System.Globalization;
using Menagerie.Platform.Core;
using Menagerie.Platform.Storage;

if (args.Length is < 1 or > 3)
{
    Console.Error.WriteLine("usage: Menagerie.SaveKillProbe <save path> [max writes] [max seconds]");
    return 2;
}

var maxWrites = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 1_000_000;
var maxTime = TimeSpan.FromSeconds(args.Length > 2 ? double.Parse(args[2], CultureInfo.InvariantCulture) : 60);

var log = new GameLog();
log.AddSink(entry => Console.Error.WriteLine($"{entry.Level}: {entry.Message}"));
using var store = SqliteKeyValueStore.Open(args[0], log);
var stdout = Console.Out;
stdout.WriteLine("ready");
stdout.Flush();

var clock = Stopwatch.StartNew();
for (var i = 1; i <= maxWrites && clock.Elapsed < maxTime; i++)
{
    store.SetInt("counter", i);
    store.SetInt(string.Create(CultureInfo.InvariantCulture, $"k{i}"), i);
    stdout.WriteLine(string.Create(CultureInfo.InvariantCulture, $"wrote {i}"));
    stdout.Flush();
}

return 0;
