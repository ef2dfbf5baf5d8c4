/*
 * Checks that scripted input alone takes the game from the start screen into play. The first test
 * uses a whole level, to show that input over the start screen does not reach the player while a
 * later drag does. The others use the lighter ScreensStage for the keyboard. Each queues its input
 * on Script first, and Play then runs it.
 */
using System.Numerics;
using Menagerie.Core.GameEvents;
using Menagerie.Platform.Input;
using Menagerie.Player;
using Menagerie.Tests.Content;
using Menagerie.UI;

namespace Menagerie.Tests.UI;

public sealed class StartScreenTests
{
    [Fact]
    public void From_the_start_screen_into_play_by_input_alone_and_the_tap_does_not_move_the_player()
    {
        using var level = new Level1Session(tapToStart: false);
        var player = PlayerManager.instance!;
        var start = player.Transform.Position;
        Assert.True(level.World.FindComponent<StartPanel>()!.IsActive);
        // The gameplay panel is not open yet, so the lookup has to include inactive objects to
        // find it.
        Assert.False(level.World.FindComponent<GamePlayPanel>(includeInactive: true)!.IsActive);

        // Steering keys and a drag over the start screen leave the player where it stands.
        level.Script.PressKeys(30, Key.W).Press(Level1Session.Centre).DragTo(Level1Session.Centre + new Vector2(200f, 0f), 10).Hold(20).Release();
        level.Play();
        level.World.Run(5, Level1Session.Frame);

        // The distance is compared with a small tolerance rather than for exact equality, since
        // positions are floats.
        Assert.True(Vector3.Distance(start, player.Transform.Position) < 0.001f, $"the player moved to {player.Transform.Position}");
        Assert.False(level.World.FindComponent<StartPanel>()!.IsActive);
        Assert.True(level.World.FindComponent<GamePlayPanel>()!.IsActive);
        Assert.True(GameStartEvent.IsActive);

        // The same kind of gesture now has to move the player: a drag of 150 towards negative Y
        // should carry it more than one unit along positive Z from where it stood at the start.
        level.Script.Press(Level1Session.Centre).DragTo(Level1Session.Centre + new Vector2(0f, -150f), 5).Hold(30).Release();
        level.Play();

        Assert.True(player.Transform.Position.Z > start.Z + 1f, $"the player stayed at {player.Transform.Position}");
    }

    [Theory]
    [InlineData(Key.Space)]
    [InlineData(Key.Enter)]
    public void Space_and_enter_start_the_game_too(Key key)
    {
        using var screens = new ScreensStage();

        screens.Script.PressKey(key);
        screens.Play();

        Assert.False(screens.Start.IsActive);
        Assert.True(screens.Hud.IsActive);
    }

    [Fact]
    public void Alt_enter_is_the_windows_and_leaves_the_start_screen_up()
    {
        using var screens = new ScreensStage();

        screens.Script.PressKeys(2, Key.Alt, Key.Enter);
        screens.Play();

        Assert.True(screens.Start.IsActive);
    }
}
