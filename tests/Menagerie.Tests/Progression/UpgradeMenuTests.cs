/*
 * Checks the upgrade menu on its own: the static ShowPanel reaches the component the constructor
 * adds, and the tests watch its content, its close control and its open event.
 */
using Menagerie.Tests.Animals;
using Menagerie.UI;

namespace Menagerie.Tests.Progression;

public sealed class UpgradeMenuTests : WorldTest
{
    private readonly UpgradeMenu menu;
    private int opened;

    public UpgradeMenuTests()
        : base(seed: 4)
    {
        var menuObject = world.CreateObject("UpgradeMenu");
        var content = menuObject.CreateChild("Content");
        content.SetActive(false);
        menu = menuObject.AddComponent(new UpgradeMenu { content = content, closeObject = content.CreateChild("Close") });
        menu.UpgradeOpenEvent.Subscribe(() => opened++);
    }

    [Fact]
    public void Each_opening_shows_the_content_and_tells_the_listeners_once()
    {
        UpgradeMenu.ShowPanel();
        // Showing a menu that is already open raises no second event; only an opening that follows
        // Hide counts again.
        UpgradeMenu.ShowPanel();
        Assert.True(menu.content!.ActiveSelf);
        Assert.Equal(1, opened);

        menu.Hide();
        Assert.False(menu.content.ActiveSelf);

        UpgradeMenu.ShowPanel();
        Assert.Equal(2, opened);
    }

    [Fact]
    public void The_close_control_shows_and_hides_on_request()
    {
        // The content is still closed here, so the check reads the control's own ActiveSelf rather
        // than its visibility on screen.
        menu.CloseActivation(false);
        Assert.False(menu.closeObject!.ActiveSelf);

        menu.CloseActivation(true);
        Assert.True(menu.closeObject.ActiveSelf);
    }
}
