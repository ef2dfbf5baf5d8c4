using Menagerie.StartUp;

// With --minimal this is the minimal window program itself; otherwise it times the game (the Menagerie.Desktop
// beside it, or the one given with --game, such as a published build) against it.
if (args is ["--minimal"])
{
    return MinimalWindow.Run();
}

var pairs = args.Length > 0 && int.TryParse(args[0], out var asked) && asked > 0 ? asked : 15;
var game = args is [_, "--game", var path] ? path : Path.Combine(AppContext.BaseDirectory, "Menagerie.Desktop");
return StartUpComparison.Run(pairs, game);
