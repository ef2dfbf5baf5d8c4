using System.Numerics;
using Menagerie.Autopilot;
using Menagerie.Platform;
using Menagerie.Platform.Core;
using Menagerie.Platform.Input;
using Menagerie.Player;

namespace Menagerie.Tests.Autopilot;

/// <summary>The bot is asked for input before the frame's hooks and outside their barrier: its own fault must not end the game.</summary>
public sealed class BotFaultTests
{
    [Fact]
    public void A_bot_that_fails_every_frame_lets_go_of_the_pointer_and_is_logged_as_a_hook_is_while_the_frames_go_on()
    {
        // A player without the level's values: the bot finds the player, then fails reading the backpack.
        using var world = new World(seed: 1);
        var player = world.CreateObject("Player");
        var movement = player.AddComponent(new PlayerMovement { Enabled = false });
        var dive = player.AddComponent(new PlayerDive { Enabled = false });
        player.AddComponent(new PlayerManager { Enabled = false, playerMovement = movement, playerDive = dive });
        var bot = new AutopilotBot(world, seed: 1);
        world.Input().Source = bot;
        bot.Hands.HoldAt(new Vector2(640f, 360f));

        world.Run(12, 0.02f);

        Assert.Equal(12, world.Faults.Count);
        Assert.False(world.Input().PointerHeld);
        Assert.Equal(
            [
                "Sample of AutopilotBot on 'autopilot' failed: InvalidOperationException: PlayerInventory is not registered with a manager yet.",
                "Sample of AutopilotBot on 'autopilot' failed: InvalidOperationException: PlayerInventory is not registered with a manager yet. (10 times so far)",
            ],
            world.Log.Entries.Where(e => e.Level == LogLevel.Error).Select(e => e.Message));
    }
}
