/*
 * Checks how a panel shows and hides, and how GameUIPanelsManager counts the open ones in static
 * state. Panels made by PanelStage write to one journal when OnShow and OnHide run, and Listen
 * adds an entry for each of the manager's two events, so comparing a single list proves which
 * calls came and in what order. Other tests end a panel's showing by different routes, such as a
 * disabled parent or a destroyed object, and check that the count still balances.
 */
using Menagerie.Player;
using Menagerie.UI;

namespace Menagerie.Tests.UI;

public sealed class GameUIPanelTests : IDisposable
{
    private readonly PanelStage stage = new();

    public void Dispose() => stage.Dispose();

    private List<string> Journal => stage.Journal;

    [Fact]
    public void Showing_switches_the_content_on_before_OnShow_and_hiding_counts_before_OnHide_and_switches_it_off_after()
    {
        var panel = stage.Panel("menu");

        panel.Show();
        Assert.True(panel.IsActive);
        Assert.Equal(1, GameUIPanelsManager.activePanels);
        panel.Hide();

        Assert.False(panel.IsActive);
        Assert.False(panel.content!.ActiveSelf);
        // The OnHide entry is the proof of order: the count had already dropped to 0 while the
        // content was still on.
        Assert.Equal(["menu OnShow (content on)", "menu OnHide (content on, count 0)"], Journal);
    }

    [Fact]
    public void Showing_twice_opens_the_panel_once_and_counts_it_once()
    {
        var panel = stage.Panel("menu");

        panel.Show();
        panel.Show();

        Assert.Equal(["menu OnShow (content on)"], Journal);
        Assert.Equal(1, GameUIPanelsManager.activePanels);
        // The second Hide must not take the count below zero, which would leave later panels
        // miscounted.
        panel.Hide();
        panel.Hide();
        Assert.Equal(0, GameUIPanelsManager.activePanels);
    }

    [Fact]
    public void Hiding_a_panel_never_shown_changes_nothing_even_with_its_content_on_from_the_scene()
    {
        stage.Listen();
        // The content is on although Show never ran, so Hide has to go by whether the panel was
        // shown and not by the state of its content.
        var panel = stage.Panel("menu", contentOn: true);

        panel.Hide();

        Assert.Empty(Journal);
        Assert.True(panel.content!.ActiveSelf);
        Assert.Equal(0, GameUIPanelsManager.activePanels);
    }

    [Fact]
    public void The_first_panel_to_open_and_the_last_to_close_call_the_count_listeners_once_each()
    {
        stage.Listen();
        var first = stage.Panel("first");
        var second = stage.Panel("second");

        first.Show();
        second.Show();
        first.Hide();
        second.Hide();

        // The opening event follows the first panel's OnShow, while the closing event comes before
        // the last panel's OnHide. The second opening and the first closing raise neither.
        Assert.Equal(
            ["first OnShow (content on)", "any shown (0)", "second OnShow (content on)", "first OnHide (content on, count 1)", "all hidden (0)", "second OnHide (content on, count 0)"],
            Journal);
        Assert.False(GameUIPanelsManager.IsAnyPanelActive);
    }

    [Fact]
    public void A_listener_that_hides_the_panel_it_was_told_about_leaves_the_count_balanced()
    {
        var panel = stage.Panel("menu");
        var other = stage.Panel("other");
        stage.Listen();
        // This Hide runs nested inside the panel's own Show, so the count must come out at 0 even
        // though closing begins before opening has returned.
        GameUIPanelsManager.OnAnyPanelShow.Subscribe(panel.Hide);

        panel.Show();

        Assert.Equal(0, GameUIPanelsManager.activePanels);
        Assert.False(panel.IsActive);
        Assert.Equal(1, Journal.Count(l => l.StartsWith("all hidden", StringComparison.Ordinal)));
        // Needed before the other panel opens, since its opening raises the same event and would
        // call panel.Hide again.
        GameUIPanelsManager.OnAnyPanelShow.Unsubscribe(panel.Hide);
        other.Show();
        Assert.Equal(1, GameUIPanelsManager.activePanels);
        other.Hide();
        Assert.Equal(0, GameUIPanelsManager.activePanels);
    }

    [Fact]
    public void Switching_off_a_shown_panels_parent_hides_it_once_and_a_later_hide_does_nothing()
    {
        var parent = stage.World.CreateObject("Canvas");
        var panel = stage.Panel("menu", parent);
        panel.Show();

        // Disabling the parent closes the panel as a full hide, with OnHide and the content off,
        // so the explicit Hide after it finds nothing left to do.
        parent.SetActive(false);
        panel.Hide();

        Assert.Equal(["menu OnShow (content on)", "menu OnHide (content on, count 0)"], Journal);
        Assert.False(panel.content!.ActiveSelf);
        Assert.Equal(0, GameUIPanelsManager.activePanels);
    }

    [Fact]
    public void A_panel_under_a_switched_off_parent_does_not_show()
    {
        var parent = stage.World.CreateObject("Canvas");
        var panel = stage.Panel("menu", parent);
        // The panel's own object stays switched on; Show has to respect the parent's state as
        // well.
        parent.SetActive(false);

        panel.Show();

        Assert.False(panel.IsActive);
        Assert.Empty(Journal);
        Assert.Equal(0, GameUIPanelsManager.activePanels);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Destroying_a_shown_panel_uncounts_it_without_OnHide_and_leaves_its_content_alone(bool destroyTheObject)
    {
        stage.Listen();
        var panel = stage.Panel("menu");
        panel.Show();

        // One row removes the whole object, the other only the component, and both must leave the
        // same journal and count.
        if (destroyTheObject)
        {
            stage.World.Destroy(panel.SceneObject);
        }
        else
        {
            stage.World.Destroy(panel);
        }

        stage.Step();

        // Destruction raises the all-hidden event but has no OnHide entry, unlike a parent being
        // switched off.
        Assert.Equal(["menu OnShow (content on)", "any shown (0)", "all hidden (0)"], Journal);
        Assert.Equal(0, GameUIPanelsManager.activePanels);
        Assert.True(panel.content!.ActiveSelf);
    }

    [Fact]
    public void Popups_open_and_close_without_being_counted()
    {
        stage.Listen();
        var popup = stage.Add("popup", new PopupPanel());

        popup.Show();
        Assert.True(popup.IsActive);
        popup.Hide();

        // With the count listeners attached, an empty journal shows that the popup raised neither
        // event.
        Assert.Empty(Journal);
        Assert.Equal(0, GameUIPanelsManager.activePanels);
    }

    [Fact]
    public void The_count_outlives_a_scene_load()
    {
        var panel = stage.Panel("menu");
        // Keeps the shown panel alive through the load, so the count of one still has an open
        // panel behind it.
        panel.SceneObject.DontDestroyOnLoad();
        panel.Show();
        stage.World.Scenes.Register("Next", _ => { });

        stage.World.Scenes.Load("Next");
        stage.Step();

        Assert.Equal(1, GameUIPanelsManager.activePanels);
    }

    [Fact]
    public void A_panel_that_holds_the_player_holds_it_only_while_shown_or_until_destroyed()
    {
        var panel = stage.Panel("menu");
        panel.holdsPlayer = true;
        var hold = PlayerHold.Of(stage.World);

        panel.Show();
        Assert.True(hold.IsHeld);
        panel.Hide();
        Assert.False(hold.IsHeld);
        // Shown a second time so that the next release has to come from destruction, not from
        // Hide.
        panel.Show();
        stage.World.Destroy(panel.SceneObject);
        stage.Step();
        Assert.False(hold.IsHeld);
    }
}
