/*
 * Covers the link between a PanelEvent and the panels that answer it. Each connector sits on one
 * scene object with a recording panel, and all connectors of a test share one event, which has a
 * single show listener and a single hide listener. Enabling a connector takes those places and
 * disabling any connector empties them, so the order of enabling decides which panel writes to the
 * journal.
 */
using Menagerie.Core.GameEvents;
using Menagerie.Platform;
using Menagerie.Platform.Scenes;

namespace Menagerie.Tests.Core.GameEvents;

public sealed class UIPanelEventConnectorTests : IDisposable
{
    private readonly World world = new(seed: 1);
    private readonly PanelEvent panelEvent = new();
    private readonly List<string> journal = [];

    public void Dispose() => world.DisposeAndCheckFaults();

    [Fact]
    public void The_connector_shows_and_hides_the_panel_on_its_own_object()
    {
        Connector("menu");

        panelEvent.Show();
        panelEvent.Hide();

        Assert.Equal(["menu shown", "menu hidden"], journal);
    }

    [Fact]
    public void Of_two_connectors_only_the_one_enabled_last_answers()
    {
        var first = Connector("first");
        Connector("second");
        // Creating "second" last made it the one that answers. Switching "first" off and on again
        // makes it the last enabled, so it takes over.
        first.Enabled = false;
        first.Enabled = true;

        panelEvent.Show();

        Assert.Equal(["first shown"], journal);
    }

    [Theory]
    [InlineData("first")]
    [InlineData("second")]
    public void Disabling_either_connector_leaves_the_event_without_listeners(string disabled)
    {
        var connectors = new Dictionary<string, UIPanelEventConnector> { ["first"] = Connector("first"), ["second"] = Connector("second") };

        // Also holds for "first", which no longer answers once "second" exists: disabling it
        // empties the listeners, and "second" does not answer either.
        connectors[disabled].Enabled = false;
        panelEvent.Show();
        panelEvent.Hide();

        Assert.Empty(journal);
        Assert.Null(panelEvent.showListener);
        Assert.Null(panelEvent.hideListener);
    }

    [Fact]
    public void A_destroyed_connector_leaves_the_event_without_listeners()
    {
        var connector = Connector("menu");

        world.Destroy(connector.SceneObject);
        // Runs a frame after Destroy before the event is raised.
        world.Step(0.02f);
        panelEvent.Show();

        Assert.Empty(journal);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Without_a_panel_to_answer_show_and_hide_do_nothing(bool connectorWithoutPanel)
    {
        if (connectorWithoutPanel)
        {
            // This connector has no panel on its object, so it listens but finds nothing to show
            // or hide.
            world.CreateObject("bare").AddComponent(new UIPanelEventConnector { panelEvent = panelEvent });
        }

        var error = Record.Exception(() =>
        {
            panelEvent.Show();
            panelEvent.Hide();
        });

        Assert.Null(error);
        // Tells the two cases apart: with the bare connector a listener is present and does
        // nothing, without it there is no listener at all.
        Assert.Equal(connectorWithoutPanel, panelEvent.showListener is not null);
    }

    /// <summary>
    /// Builds an object with a panel and a connector to the shared event. The panel is added first,
    /// so it is already there when the connector arrives.
    /// </summary>
    private UIPanelEventConnector Connector(string name)
    {
        var obj = world.CreateObject(name);
        obj.AddComponent(new RecordingPanel(name, journal));
        return obj.AddComponent(new UIPanelEventConnector { panelEvent = panelEvent });
    }

    private sealed class RecordingPanel(string name, List<string> journal) : Component, IGameUIPanel
    {
        public void Show() => journal.Add($"{name} shown");

        public void Hide() => journal.Add($"{name} hidden");
    }
}
