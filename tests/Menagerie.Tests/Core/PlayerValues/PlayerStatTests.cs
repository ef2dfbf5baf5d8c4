/*
 * Checks how a player stat turns its level into a table entry, and what it stores, logs and
 * announces when the level rises. The tables come from PlayerValuesWorld: speed has 4, 5, 6 and
 * capacity 5, 7.9, 12, with levels counted from 1. Damaged levels are written straight to the
 * store, and reading a stat is what brings out the warning.
 */
using Menagerie.Platform.Core;
using Menagerie.Core.PlayerValues;

namespace Menagerie.Tests.Core.PlayerValues;

public sealed class PlayerStatTests : IDisposable
{
    private readonly PlayerValuesWorld game = new();

    public PlayerStatTests() => game.StartLevel();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_stat_starts_at_level_one_and_reads_its_first_entry()
    {
        Assert.Equal(1, PlayerStat_Speed.instance.CurrentLevel);
        Assert.Equal(4f, PlayerStat_Speed.instance.CurrentValue);
        Assert.Equal(1.5f, PlayerStat_Speed.instance.airSpeedFactor);
    }

    /// <summary>
    /// Level 3 is the last of three entries and gives 6. Levels below 1 also give the last entry
    /// along with false, not the first one.
    /// </summary>
    [Theory]
    [InlineData(4, false, 6f)]
    [InlineData(3, true, 6f)]
    [InlineData(1, true, 4f)]
    [InlineData(0, false, 6f)]
    [InlineData(-2, false, 6f)]
    public void GetInfo_gives_the_level_entry_or_false_with_the_last_one(int level, bool exists, float value)
    {
        Assert.Equal(exists, PlayerStat_Speed.instance.GetInfo(level, out var info));

        Assert.Equal(value, info.value);
    }

    [Fact]
    public void Increasing_the_level_stores_it_logs_the_key_and_then_raises_the_change()
    {
        // Captured inside the handler, so it is true only if the log line was written before the
        // event was raised.
        var logAtChange = false;
        PlayerStat_Capacity.instance.ChangeAction.Subscribe(
            () => logAtChange = game.World.Log.Contains(LogLevel.Information, "PlayerCapacity  new Level : 2"));

        PlayerStat_Capacity.instance.IncreaseLevel();

        Assert.Equal(2, game.Store.GetInt("PlayerCapacity", 0));
        Assert.Equal(7.9f, PlayerStat_Capacity.instance.CurrentValue);
        Assert.True(logAtChange);
    }

    /// <summary>
    /// Unlike GetInfo, CurrentValue takes the first entry for levels below 1: 0 and -3 give 5,
    /// while 4 and int.MaxValue give 12.
    /// </summary>
    [Theory]
    [InlineData(0, 5f, 5)]
    [InlineData(-3, 5f, 5)]
    [InlineData(4, 12f, 12)]
    [InlineData(int.MaxValue, 12f, 12)]
    public void A_stored_level_outside_the_table_reads_the_nearest_entry_and_warns_once(int stored, float value, int capacity)
    {
        game.Store.SetInt("PlayerCapacity", stored);

        Assert.Equal(value, PlayerStat_Capacity.instance.CurrentValue);
        Assert.Equal(capacity, PlayerInventory.instance.capacity_max);
        // The damaged level itself is left as stored; only the lookup is limited to the table.
        Assert.Equal(stored, PlayerStat_Capacity.instance.CurrentLevel);
        Assert.Single(game.World.Log.Entries, e => e.Level == LogLevel.Warning && e.Message.StartsWith("PlayerCapacity", StringComparison.Ordinal));
    }

    [Fact]
    public void Each_stat_warns_about_its_own_damaged_level()
    {
        game.Store.SetInt("PlayerCapacity", 9);
        game.Store.SetInt("PlayerSpeed", 9);

        // The reads are made only for their warnings. The repeated speed read must add none, so
        // three reads give two warnings.
        _ = PlayerStat_Capacity.instance.CurrentValue;
        _ = PlayerStat_Speed.instance.CurrentValue;
        _ = PlayerStat_Speed.instance.CurrentValue;

        Assert.Equal(2, game.World.Log.Entries.Count(e => e.Level == LogLevel.Warning));
    }
}
