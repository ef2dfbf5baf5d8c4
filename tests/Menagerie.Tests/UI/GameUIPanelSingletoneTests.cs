/*
 * Checks the static side of a singleton panel through TestMenu: how a panel takes the Instance
 * place, keeps it and gives it up, and what the static calls do with and without one. PanelStage
 * supplies the world; tests add menus to it, destroy or deactivate objects, and then read Instance
 * and the panel count shared by all panels.
 */
using Menagerie.UI;

namespace Menagerie.Tests.UI;

public sealed class GameUIPanelSingletoneTests : IDisposable
{
    private readonly PanelStage stage = new();
    private int opened;
    private int closed;

    public void Dispose() => stage.Dispose();

    [Fact]
    public void The_static_operations_do_nothing_without_a_live_panel()
    {
        var error = Record.Exception(() =>
        {
            TestMenu.ShowPanel();
            TestMenu.HidePanel();
            TestMenu.RegisterOpenedListener(CountOpened);
        });

        Assert.Null(error);
        Assert.Null(TestMenu.Instance);
        Assert.Equal(0, GameUIPanelsManager.activePanels);
    }

    [Fact]
    public void Show_and_hide_reach_the_panel_and_the_listeners_are_kept_on_it_without_being_called_by_either()
    {
        var menu = stage.Add("menu", new TestMenu());
        TestMenu.RegisterOpenedListener(CountOpened);
        TestMenu.RegisterClosedListener(CountClosed);
        Assert.Equal((true, true), menu.Listened);

        TestMenu.ShowPanel();
        Assert.True(menu.IsActive);
        TestMenu.HidePanel();
        Assert.False(menu.IsActive);
        TestMenu.UnregisterOpenedListener(CountOpened);
        TestMenu.UnregisterClosedListener(CountClosed);

        Assert.Same(menu, TestMenu.Instance);
        Assert.Equal((false, false), menu.Listened);
        // Both listeners were registered during the show and the hide, so zero counts mean that
        // neither operation calls them.
        Assert.Equal((0, 0), (opened, closed));
    }

    [Fact]
    public void A_later_panel_takes_over_and_keeps_its_place_when_the_earlier_one_is_destroyed()
    {
        var first = stage.Add("first", new TestMenu());
        var second = stage.Add("second", new TestMenu());

        // The earlier panel goes while the later one holds the place, so its teardown may clear
        // Instance only if Instance is still itself.
        stage.World.Destroy(first.SceneObject);
        stage.Step();
        TestMenu.ShowPanel();

        Assert.Same(second, TestMenu.Instance);
        Assert.True(second.IsActive);
    }

    [Fact]
    public void A_destroyed_panel_gives_its_place_up_and_a_shown_one_is_uncounted()
    {
        var menu = stage.Add("menu", new TestMenu());
        TestMenu.ShowPanel();

        // The panel is destroyed while shown and Hide is never called, so the destruction itself
        // has to lower the count.
        stage.World.Destroy(menu.SceneObject);
        stage.Step();

        Assert.Null(TestMenu.Instance);
        Assert.Equal(0, GameUIPanelsManager.activePanels);
    }

    [Fact]
    public void A_panel_gets_its_place_only_once_its_object_has_been_active()
    {
        var parent = stage.World.CreateObject("Canvas");
        // Switched off before the menu is added, so the menu starts inactive through its parent.
        // Switching the parent on fills the place at once, without a step.
        parent.SetActive(false);
        stage.Add("menu", new TestMenu(), parent);

        Assert.Null(TestMenu.Instance);
        parent.SetActive(true);
        Assert.NotNull(TestMenu.Instance);
    }

    private void CountOpened() => opened++;

    private void CountClosed() => closed++;
}
