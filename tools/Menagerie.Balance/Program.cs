using System.Globalization;
using Menagerie.Balance;

// Plays the level with the bot for several seeds side by side and writes docs/balance.png and docs/balance.md.
// Options: --seeds N (games, 6), --minutes M (the longest a game may play, 75), --out FOLDER (docs).
var seeds = 6;
var minutes = 75d;
var folder = "docs";
for (var i = 0; i + 1 < args.Length; i += 2)
{
    switch (args[i])
    {
        case "--seeds":
            seeds = int.Parse(args[i + 1], CultureInfo.InvariantCulture);
            break;
        case "--minutes":
            minutes = double.Parse(args[i + 1], CultureInfo.InvariantCulture);
            break;
        case "--out":
            folder = args[i + 1];
            break;
        default:
            Console.Error.WriteLine($"unknown option {args[i]}; use --seeds N, --minutes M, --out FOLDER");
            return 2;
    }
}

var limit = minutes * 60d;
var runs = new RunRecord[seeds];
Parallel.For(0, seeds, new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount / 2) }, i =>
{
    runs[i] = BalanceRun.Play(i + 1, limit);
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"seed {i + 1}: {runs[i].Seconds / 60:0.0} minutes of play in {runs[i].WallSeconds:0.0} s"));
});

// A hook that threw leaves a game that played on broken: its numbers are not the game's balance.
var faulted = runs.Where(r => r.Faults > 0).ToList();
foreach (var run in faulted)
{
    Console.Error.WriteLine($"seed {run.Seed}: {run.Faults} hook fault(s); the first: {run.FirstFault}");
}

if (faulted.Count > 0)
{
    Console.Error.WriteLine("the report is not written: fix the faults first");
    return 1;
}

Directory.CreateDirectory(folder);
BalanceChart.Save(runs, Path.Combine(folder, "balance.png"));
File.WriteAllText(Path.Combine(folder, "balance.md"), BalanceReport.Write(runs, limit));
Console.WriteLine($"wrote {Path.Combine(folder, "balance.png")} and {Path.Combine(folder, "balance.md")}");
return 0;
