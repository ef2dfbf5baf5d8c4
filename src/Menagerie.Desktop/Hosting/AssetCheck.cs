using Menagerie.Desktop.Text;

namespace Menagerie.Desktop.Hosting;

/// <summary>Makes sure the files the game ships beside itself are there before anything opens.</summary>
public static class AssetCheck
{
    public static IReadOnlyList<string> Required { get; } = [GameFont.RelativePath];

    /// <summary>What is missing under <paramref name="folder"/>, or null when every file is there.</summary>
    public static string? Problem(string folder)
    {
        var missing = Required.Where(file => !File.Exists(Path.Combine(folder, file))).ToList();
        return missing.Count == 0
            ? null
            : $"the game file {string.Join(", ", missing)} is missing from {folder}: reinstall the game, or build it again with dotnet build";
    }
}
