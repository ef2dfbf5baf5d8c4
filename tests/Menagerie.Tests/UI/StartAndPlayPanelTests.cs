/*
 * Checks how the start and gameplay panels hand over to each other on a small PanelStage, without
 * a full level. Tests add the panels they need, step the stage so that the panels come up, then
 * call TapToStart directly. The outcome is read from the panels and from state shared beyond them:
 * the player hold, the game start event and the static count of active panels.
 */
using Menagerie.Core.GameEvents;
using Menagerie.Player;
using Menagerie.UI;

namespace Menagerie.Tests.UI;

public sealed class StartAndPlayPanelTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so each gets its own stage, which
    /// Dispose ends.
    /// </summary>
    private readonly PanelStage stage = new();

    public void Dispose() => stage.Dispose();

    [Fact]
    public void The_start_screen_opens_at_scene_start_and_tapping_it_hides_it_and_opens_the_gameplay_screen()
    {
        var start = stage.Add("StartPanel", new StartPanel { holdsPlayer = true });
        var play = stage.Add("GamePlayPanel", new GamePlayPanel());
        stage.Step();
        Assert.True(start.IsActive);
        Assert.False(play.IsActive);
        Assert.True(PlayerHold.Of(stage.World).IsHeld);

        start.TapToStart();

        Assert.False(start.IsActive);
        Assert.False(start.content!.ActiveSelf);
        Assert.True(play.IsActive);
        Assert.True(GameStartEvent.IsActive);
        Assert.False(PlayerHold.Of(stage.World).IsHeld);
        Assert.Equal(1, GameUIPanelsManager.activePanels);
    }

    [Fact]
    public void Tapping_without_a_gameplay_screen_still_hides_the_start_screen_and_starts_the_game()
    {
        var start = stage.Add("StartPanel", new StartPanel());
        stage.Step();

        start.TapToStart();
        // The second tap hits a start screen that is already hidden. The count below must still be
        // 0, so a tap that lowered it twice would show.
        start.TapToStart();

        Assert.False(start.IsActive);
        Assert.True(GameStartEvent.IsActive);
        Assert.Equal(0, GameUIPanelsManager.activePanels);
    }

    [Fact]
    public void A_destroyed_gameplay_screen_stops_listening_to_the_game_start_which_outlives_it()
    {
        var play = stage.Add("GamePlayPanel", new GamePlayPanel());
        stage.Step();
        Assert.True(stage.GameStart.hasListener);

        stage.World.Destroy(play.SceneObject);
        stage.Step();

        Assert.False(stage.GameStart.hasListener);
    }

    [Fact]
    public void A_level_loaded_again_in_the_same_run_skips_the_start_screen_and_opens_the_gameplay_screen()
    {
        stage.World.Scenes.Register("Level", world =>
        {
            // Each load gets a new manager but the same event object from the stage, so the event
            // outlives the scene.
            world.CreateObject("GameEventsManager").AddComponent(new GameEventsManager { gameStartEvent = stage.GameStart });
            // The game builds the start screen with its content showing, ready for the first start of a run.
            stage.Add("StartPanel", new StartPanel(), contentOn: true);
            stage.Add("GamePlayPanel", new GamePlayPanel());
        });
        stage.World.Scenes.Load("Level");
        stage.Step(2);
        stage.World.FindComponent<StartPanel>()!.TapToStart();

        stage.World.Scenes.Load("Level");
        stage.Step(2);

        Assert.False(stage.World.FindComponent<StartPanel>()!.IsActive);
        Assert.False(stage.World.FindComponent<StartPanel>()!.content!.ActiveSelf);
        Assert.True(stage.World.FindComponent<GamePlayPanel>()!.IsActive);
        // A count of 1 after two loads shows that the first load's gameplay panel is no longer
        // counted; otherwise it would be 2.
        Assert.Equal(1, GameUIPanelsManager.activePanels);
    }
}
