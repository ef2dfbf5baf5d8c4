/*
 * Checks that raising the player level stores, announces and logs the new value, while assigning
 * it directly announces nothing. The constructor has to call StartLevel first, since that creates
 * the manager holding the asset these tests reach through PlayerLevel.instance.
 */
using Menagerie.Platform.Core;
using Menagerie.Core.PlayerValues;

namespace Menagerie.Tests.Core.PlayerValues;

public sealed class PlayerLevelTests : IDisposable
{
    private readonly PlayerValuesWorld game = new();

    public PlayerLevelTests() => game.StartLevel();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// With nothing stored, raising by 1 gives 1, so an absent level counts as 0; a stored 4 raised
    /// by 2 gives 6.
    /// </summary>
    [Theory]
    [InlineData(false, 0, 1, 1)]
    [InlineData(true, 4, 2, 6)]
    public void Increasing_the_level_stores_it_raises_the_event_and_logs_the_new_level(bool stored, int before, int amount, int after)
    {
        if (stored)
        {
            PlayerLevel.instance.PlayerLevelValue = before;
        }

        // No case expects -1, so an event that never fires fails the check; reading the level
        // inside the handler shows it is already updated when the event is raised.
        var levelAtEvent = -1;
        PlayerLevel.instance.LevelUpEvent.Subscribe(() => levelAtEvent = PlayerLevel.instance.PlayerLevelValue);

        PlayerLevel.instance.IncreaseLevel(amount);

        Assert.Equal(after, game.Store.GetInt("playerLevel", 0));
        Assert.Equal(after, levelAtEvent);
        Assert.True(game.World.Log.Contains(LogLevel.Information, $"PlayerLevel : {after}"));
    }

    [Fact]
    public void Writing_the_level_raises_nothing()
    {
        var raised = false;
        PlayerLevel.instance.LevelUpEvent.Subscribe(() => raised = true);

        PlayerLevel.instance.PlayerLevelValue = 3;

        Assert.Equal(3, PlayerLevel.instance.PlayerLevelValue);
        Assert.False(raised);
    }
}
