using System.Numerics;
using Menagerie.Autopilot;
using Menagerie.Platform.Storage;

namespace Menagerie.Tests.Autopilot;

/// <summary>One seed, one game: the same seed on a new save plays the same game frame for frame; another seed plays another.</summary>
public sealed class AutopilotSeedTests
{
    private const float Seconds = 75f;

    [Fact]
    public void The_same_seed_plays_the_same_game_and_another_seed_another()
    {
        var first = Play(seed: 9);
        var again = Play(seed: 9);
        var other = Play(seed: 10);

        Assert.Equal(first, again);
        Assert.NotEqual(first.Player, other.Player);
        Assert.True(first.Caught > 0, "the bot caught nothing");
    }

    private static (Vector3 Player, int Cash, int Caught, int Paid) Play(int seed)
    {
        using var save = new MemoryKeyValueStore();
        using var play = new HeadlessPlay(save, seed);
        play.World.RunFor(Seconds, HeadlessPlay.FrameSeconds);
        return (play.Bot.Sight.PlayerPosition, save.GetInt("PlayerMoney"), save.GetInt("tutorial_catchFishOne"), save.GetInt("LifeTimeCashIn"));
    }
}
