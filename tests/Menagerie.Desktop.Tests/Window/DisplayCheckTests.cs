/*
 * Checks that a blank display name is refused at once and that a real one is handed to the
 * connecting function, whose answer, null for no problem, comes back unchanged.
 */
using Menagerie.Desktop.Window;

namespace Menagerie.Desktop.Tests.Window;

public sealed class DisplayCheckTests
{
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("  ")]
    public void No_display_name_is_refused_without_connecting(string? display)
    {
        var connected = false;

        var problem = DisplayCheck.Problem(display, _ => { connected = true; return null; });

        Assert.Equal(DisplayCheck.NoDisplay, problem);
        Assert.False(connected);
    }

    /// <summary>
    /// The function answers "wrong display" for another name, so both cases also prove that the
    /// name arrives intact.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("no OpenGL 3.3 here")]
    public void A_named_display_answers_with_what_connecting_to_it_found(string? found) =>
        Assert.Equal(found, DisplayCheck.Problem(":5", name => name == ":5" ? found : "wrong display"));
}
