using Menagerie.Desktop.Hosting;
using Menagerie.Desktop.Options;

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

return GameHost.Run(parsed.Options);
