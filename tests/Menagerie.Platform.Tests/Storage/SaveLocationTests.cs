/*
 * Checks how the save path is chosen from the operating system, the environment variables, the
 * user's folders and an optional explicit path, and how its folder is made ready. The choice is
 * tested through a SaveEnvironment built from a Windows flag and two lookup functions, so a test
 * can state the rules of another system without changing real variables. The Rules table feeds one
 * theory through the Environment helper; tests whose answer depends on what exists on disk use a
 * temporary folder instead.
 */
using Menagerie.Platform.Storage;

namespace Menagerie.Platform.Tests.Storage;

public sealed class SaveLocationTests
{
    /// <summary>
    /// Marks a value as absent, which the table keeps apart from an empty string: Unset leaves the
    /// variable out so that its lookup gives null, while "" is stored and returned as it is.
    /// </summary>
    private const string Unset = "<unset>";

    /// <summary>
    /// The expected value is joined with Path.Combine, so its separators follow the machine running
    /// the test: on Linux it ends in Roaming/Menagerie/save.db.
    /// </summary>
    private static readonly string WindowsAppData = @"C:\Users\ann\AppData\Roaming";

    /// <summary>Operating system, XDG_DATA_HOME, HOME, the user-profile folder, the explicit path, and the expected save path.</summary>
    public static TheoryData<string, string, string, string, string, string> Rules => new()
    {
        // os        XDG_DATA_HOME   HOME         profile      --save                 expected
        { "linux",   "/xdg/data",    "/home/ann", "/home/ann", Unset,                 "/xdg/data/menagerie/save.db" },
        { "linux",   Unset,          "/home/ann", "/home/ann", Unset,                 "/home/ann/.local/share/menagerie/save.db" },
        { "linux",   "",             "/home/ann", "/home/ann", Unset,                 "/home/ann/.local/share/menagerie/save.db" },
        { "linux",   "relative/dir", "/home/ann", "/home/ann", Unset,                 "/home/ann/.local/share/menagerie/save.db" },
        { "linux",   Unset,          Unset,       "/home/bob", Unset,                 "/home/bob/.local/share/menagerie/save.db" },
        { "linux",   Unset,          "",          "/home/bob", Unset,                 "/home/bob/.local/share/menagerie/save.db" },
        { "macos",   Unset,          "/Users/cy", "/Users/cy", Unset,                 "/Users/cy/.local/share/menagerie/save.db" },
        { "macos",   "/xdg",         "/Users/cy", "/Users/cy", Unset,                 "/xdg/menagerie/save.db" },
        { "windows", "/xdg/data",    "/home/ann", "/home/ann", Unset,                 Path.Combine(WindowsAppData, "Menagerie", "save.db") },
        { "linux",   "/xdg/data",    "/home/ann", "/home/ann", "/games/slot2.db",     "/games/slot2.db" },
        { "windows", "/xdg/data",    "/home/ann", "/home/ann", "/games/slot2.db",     "/games/slot2.db" },
        { "linux",   "/xdg/data",    "/home/ann", "/home/ann", "/games/a/../b.db",    "/games/b.db" },
        { "linux",   "/xdg/data",    "/home/ann", "/home/ann", "/games/saves/",       "/games/saves/save.db" },
        { "linux",   "/xdg/data",    "/home/ann", "/home/ann", "   ",                 "/xdg/data/menagerie/save.db" },
        { "linux",   "/xdg/data",    "/home/ann", "/home/ann", "",                    "/xdg/data/menagerie/save.db" },
        { "linux",   "/xdg/data",    "/home/ann", "/home/ann", "slot3.db",            Path.GetFullPath("slot3.db") },
    };

    /// <summary>
    /// Together the rows fix an order. An explicit path that isn't blank wins; then Windows takes
    /// its application data folder and ignores XDG_DATA_HOME; the other systems take XDG_DATA_HOME
    /// if it is absolute, then HOME, then the profile folder when HOME is absent or empty.
    /// </summary>
    [Theory]
    [MemberData(nameof(Rules))]
    public void The_save_path_follows_the_rules(string os, string xdgDataHome, string home, string profile, string explicitPath, string expected)
    {
        var environment = Environment(os, xdgDataHome, home, profile);
        Assert.Equal(expected, SaveLocation.Resolve(explicitPath == Unset ? null : explicitPath, environment));
    }

    [Theory]
    [InlineData("linux")]
    [InlineData("windows")]
    public void No_folder_at_all_gives_a_clear_message(string os)
    {
        // Variables give null and folders give "", so no rule has anything to build on, and the
        // message has to point to the option that still works.
        var environment = new SaveEnvironment(os == "windows", _ => null, _ => "");
        var e = Assert.Throws<SaveStoreException>(() => SaveLocation.Resolve(null, environment));
        Assert.Contains("--save", e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void An_explicit_existing_folder_gets_save_db_inside()
    {
        using var folder = new TempDirectory();
        // The path has no trailing slash, unlike the "/games/saves/" row, so it counts as a folder
        // because it exists on disk.
        Assert.Equal(folder.File("save.db"), SaveLocation.Resolve(folder.Path, SaveEnvironment.Current));
    }

    [Fact]
    public void Prepare_creates_the_folder()
    {
        using var folder = new TempDirectory();
        // Only named here, not created, so Prepare has two levels to make: data and menagerie
        // inside it.
        var dataHome = folder.File("data");
        var environment = new SaveEnvironment(false, name => name == "XDG_DATA_HOME" ? dataHome : null, _ => "");

        var path = SaveLocation.Prepare(null, environment);

        Assert.Equal(Path.Combine(dataHome, "menagerie", "save.db"), path);
        Assert.True(Directory.Exists(Path.Combine(dataHome, "menagerie")));
        // Prepare stops at the folder; the save file itself is left for the store to create.
        Assert.False(File.Exists(path));
    }

    [Fact]
    public void Prepare_of_an_impossible_folder_gives_a_clear_message()
    {
        using var folder = new TempDirectory();
        // A regular file stands where a parent folder is needed, so creating "sub" fails whatever
        // rights the user has.
        File.WriteAllText(folder.File("file"), "");
        var path = Path.Combine(folder.File("file"), "sub", "save.db");

        var e = Assert.Throws<SaveStoreException>(() => SaveLocation.Prepare(path));

        // The message names the folder that couldn't be made, while SavePath carries the full path
        // of the save.
        Assert.Contains(Path.Combine(folder.File("file"), "sub"), e.Message, StringComparison.Ordinal);
        Assert.Equal(path, e.SavePath);
    }

    [Fact]
    public void The_current_machine_gives_a_rooted_path_named_save_db()
    {
        // Only the shape is checked, since the folder depends on the account and machine that run
        // the test.
        var path = SaveLocation.Resolve(null, SaveEnvironment.Current);
        Assert.True(Path.IsPathRooted(path));
        Assert.Equal("save.db", Path.GetFileName(path));
    }

    private static SaveEnvironment Environment(string os, string xdgDataHome, string home, string profile)
    {
        var variables = new Dictionary<string, string>();
        if (xdgDataHome != Unset)
        {
            variables["XDG_DATA_HOME"] = xdgDataHome;
        }

        if (home != Unset)
        {
            variables["HOME"] = home;
        }

        // Off Windows the application data lookup answers with a path that no row expects, so a
        // rule that asked for it there would fail the comparison.
        return new SaveEnvironment(
            os == "windows",
            name => variables.GetValueOrDefault(name),
            folder => folder switch
            {
                System.Environment.SpecialFolder.ApplicationData => os == "windows" ? WindowsAppData : "/not/used/on/unix",
                System.Environment.SpecialFolder.UserProfile => profile,
                _ => "",
            });
    }
}
