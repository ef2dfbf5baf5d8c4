/*
 * Runs the check for shipped files against a temporary folder, first empty and then filled with
 * placeholders, and against the test's own output folder.
 */
using Menagerie.Desktop.Hosting;
using Menagerie.Desktop.Text;

namespace Menagerie.Desktop.Tests.Hosting;

public sealed class AssetCheckTests : IDisposable
{
    private readonly TempFolder temp = new();

    [Fact]
    public void A_missing_font_is_named_with_what_to_do()
    {
        var problem = AssetCheck.Problem(temp.Path);

        Assert.Equal($"the game file {GameFont.RelativePath} is missing from {temp.Path}: reinstall the game, or build it again with dotnet build", problem);
    }

    [Fact]
    public void Every_shipped_file_in_place_is_no_problem()
    {
        foreach (var file in AssetCheck.Required)
        {
            // Writing a file does not create its folder, so a required path with subfolders needs
            // them made first.
            Directory.CreateDirectory(Path.GetDirectoryName(temp.File(file))!);
            File.WriteAllText(temp.File(file), "x");
        }

        Assert.Null(AssetCheck.Problem(temp.Path));
        // The real files must therefore be copied beside the test assembly.
        Assert.Null(AssetCheck.Problem(AppContext.BaseDirectory));
    }

    public void Dispose() => temp.Dispose();
}
