/*
 * Checks how a command line becomes either DesktopOptions or a refusal with a reason. Options are
 * compared whole and by value, so a wrongly set neighbour also fails a test. Errors are matched by
 * a fragment of their wording, so rewording a message can break a case here.
 */
using Menagerie.Desktop.Options;

namespace Menagerie.Desktop.Tests.Options;

public class OptionsParserTests
{
    [Fact]
    public void Reads_every_option_in_both_spellings()
    {
        var result = OptionsParser.Parse(["--save", "/tmp/a.db", "--seed=-7", "--frames", "30", "--screenshot=shot.png", "--scene", "Showcase", "--fps", "--dev", "--autopilot"]);

        Assert.True(result.IsValid, result.Error);
        Assert.Equal(
            new DesktopOptions { SavePath = "/tmp/a.db", Seed = -7, Frames = 30, ScreenshotPath = "shot.png", SceneName = "Showcase", ShowFrameTime = true, DeveloperShortcuts = true, Autopilot = true },
            result.Options);
    }

    [Fact]
    public void No_arguments_give_the_defaults()
    {
        var result = OptionsParser.Parse([]);

        Assert.Equal(new DesktopOptions(), result.Options);
        // Checked on its own because the comparison above would still pass if the default itself
        // became true.
        Assert.False(result.Options!.DeveloperShortcuts);
    }

    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    public void Help_is_a_flag(string flag) => Assert.True(OptionsParser.Parse([flag]).Options!.ShowHelp);

    /// <summary>
    /// An option name is not taken as the value of the option before it, so "--save --fps" lacks a
    /// value, yet "--frames -3" is read as a number and refused for its sign. 99999999999 is too
    /// large for a 32-bit integer and gets the same message as zero.
    /// </summary>
    [Theory]
    [InlineData("unknown option", "--bogus")]
    [InlineData("unknown option", "save")]
    [InlineData("needs a value", "--save")]
    [InlineData("needs a value", "--save", "--fps")]
    [InlineData("needs a value", "--scene=")]
    [InlineData("not a blank", "--save", " ")]
    [InlineData("not a blank", "--save=\t")]
    [InlineData("whole number", "--seed", "abc")]
    [InlineData("whole number", "--seed", "1.5")]
    [InlineData("positive whole number", "--frames", "0")]
    [InlineData("positive whole number", "--frames", "-3")]
    [InlineData("positive whole number", "--frames", "99999999999")]
    [InlineData("takes no value", "--fps=1")]
    [InlineData("more than once", "--frames", "1", "--frames", "2")]
    public void Refuses_a_malformed_command_line_and_says_why(string reason, params string[] args)
    {
        var result = OptionsParser.Parse(args);

        Assert.False(result.IsValid);
        Assert.Contains(reason, result.Error, StringComparison.Ordinal);
    }
}
