/*
 * Exercises the static access to GameStartEvent, which works on the instance that a
 * GameEventsManager in the scene holds. StartLevel puts such a manager into the world and has to
 * come before the static calls. The one gameStart object serves each level a test starts, so
 * anything left over from an earlier level would show in the starts counter.
 */
using Menagerie.Core.GameEvents;
using Menagerie.Platform;

namespace Menagerie.Tests.Core.GameEvents;

public sealed class GameStartEventTests : IDisposable
{
    /// <summary>
    /// The static calls take no world as an argument, so the world is made through CurrentWorld
    /// rather than by its constructor.
    /// </summary>
    private readonly World world = CurrentWorld.New(seed: 1);
    private readonly GameStartEvent gameStart = new();
    private int starts;

    public void Dispose() => world.DisposeAndCheckFaults();

    [Fact]
    public void The_game_starts_once_however_often_it_is_raised()
    {
        StartLevel();
        GameStartEvent.Register(CountStart);

        GameStartEvent.Invoke();
        GameStartEvent.Invoke();

        Assert.Equal(1, starts);
        Assert.True(GameStartEvent.IsActive);
    }

    [Fact]
    public void A_raise_before_anyone_listens_uses_the_event_up()
    {
        StartLevel();

        GameStartEvent.Invoke();
        GameStartEvent.Register(CountStart);
        GameStartEvent.Invoke();

        // The first raise had no listener but still spent the event, so the second one reaches
        // nobody.
        Assert.Equal(0, starts);
    }

    [Fact]
    public void A_reloaded_level_can_start_again_without_the_old_scene_listeners()
    {
        var first = StartLevel();
        GameStartEvent.Register(CountStart);
        GameStartEvent.Invoke();

        // Ends the first level by destroying the manager's object; the step then runs a frame
        // before the second level begins.
        world.Destroy(first.SceneObject);
        world.Step(0.02f);
        StartLevel();

        Assert.False(GameStartEvent.IsActive);
        // Both levels share this event object, so an empty listener list means the old
        // registration went away with the change of level.
        Assert.False(gameStart.hasListener);
        GameStartEvent.Register(CountStart);
        GameStartEvent.Invoke();
        // One start for each level. A registration surviving from the first level would have
        // counted a further one.
        Assert.Equal(2, starts);
    }

    [Fact]
    public void Resetting_the_activation_keeps_the_listeners()
    {
        StartLevel();
        GameStartEvent.Register(CountStart);
        GameStartEvent.Invoke();

        // Drops only the activation: CountStart is not registered again, yet the next raise
        // reaches it.
        gameStart.ResetActivation();
        GameStartEvent.Invoke();

        Assert.Equal(2, starts);
    }

    [Fact]
    public void An_unregistered_listener_is_not_called()
    {
        StartLevel();
        GameStartEvent.Register(CountStart);

        GameStartEvent.UnRegister(CountStart);
        GameStartEvent.Invoke();

        Assert.Equal(0, starts);
        // The raise activates the event even though its only listener has been removed.
        Assert.True(GameStartEvent.IsActive);
    }

    [Fact]
    public void Without_a_registered_event_the_static_access_says_so()
    {
        // The manager exists but is given no gameStartEvent, so EventObject is null and Invoke
        // throws instead of passing silently.
        world.CreateObject("events").AddComponent(new GameEventsManager());

        Assert.Null(GameStartEvent.EventObject);
        Assert.Throws<InvalidOperationException>(GameStartEvent.Invoke);
    }

    private GameEventsManager StartLevel() =>
        world.CreateObject("events").AddComponent(new GameEventsManager { gameStartEvent = gameStart });

    private void CountStart() => starts++;
}
