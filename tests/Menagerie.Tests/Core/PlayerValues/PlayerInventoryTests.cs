/*
 * Checks the counts of carried animals, which are stored per kind under the animal's name and as a
 * total under "capacity". A change updates the total, then the kind, and raises three events along
 * the way. The constructor starts a level, creates a fish and journals those events, so a test can
 * compare their order as well as the stored numbers.
 */
using Menagerie.Animals;
using Menagerie.Core.PlayerValues;

namespace Menagerie.Tests.Core.PlayerValues;

public sealed class PlayerInventoryTests : IDisposable
{
    private readonly PlayerValuesWorld game = new();
    private readonly List<string> events = [];
    private readonly Animal fish;

    public PlayerInventoryTests()
    {
        game.StartLevel();
        fish = game.Animal("fish");
        var backpack = PlayerInventory.instance;
        // Also reads the fish count while the event is being raised, which reveals whether the
        // kind has been updated by then.
        backpack.CapacityChangeEvent.Subscribe(() => events.Add($"capacity {backpack.Capacity_Count()} fish {backpack.Resource_Count(fish)}"));
        backpack.ResourceChangeEvent.Subscribe(a => events.Add($"resource {a.animalType}"));
        backpack.ResourceCountChangeEvent.Subscribe((a, n) => events.Add($"count {a.animalType} {n}"));
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void Adding_an_animal_changes_the_total_first_then_the_kind_and_tells_in_that_order()
    {
        Assert.True(PlayerInventory.instance.Resource_Change(fish, 1));

        // "capacity 1 fish 0" shows listeners of the capacity event a moment when the total
        // already includes the animal and its kind does not. A listener that needs both has to
        // wait for the later events.
        Assert.Equal(["capacity 1 fish 0", "resource fish", "count fish 1"], events);
        Assert.Equal(1, game.Store.GetInt("fish", 0));
        Assert.Equal(1, game.Store.GetInt("capacity", 0));
    }

    /// <summary>
    /// Covers a kind with nothing stored, one too many, and int.MinValue, whose negation does not
    /// fit in an int.
    /// </summary>
    [Theory]
    [InlineData(0, -1)]
    [InlineData(2, -3)]
    [InlineData(2, int.MinValue)]
    public void Removing_more_than_the_kind_holds_is_refused_silently(int stored, int change)
    {
        // Sets the kind and the total alike, as they would be with fish as the only kind carried.
        game.Store.SetInt("fish", stored);
        game.Store.SetInt("capacity", stored);

        Assert.False(PlayerInventory.instance.Resource_Change(fish, change));

        Assert.Equal(stored, PlayerInventory.instance.Resource_Count(fish));
        Assert.Equal(stored, PlayerInventory.instance.Capacity_Count());
        Assert.Empty(events);
        Assert.Empty(game.World.Log.Entries);
    }

    [Fact]
    public void Kinds_are_counted_apart_and_together()
    {
        var turtle = game.Animal("turtle");
        var backpack = PlayerInventory.instance;
        backpack.Resource_Change(fish, 2);
        backpack.Resource_Change(turtle, 1);

        Assert.True(backpack.Resource_Change(fish, -2));

        Assert.Equal(0, backpack.Resource_Count(fish));
        Assert.Equal(1, backpack.Resource_Count(turtle));
        // 2 fish and 1 turtle make 3, and taking the 2 fish away leaves the turtle in the total.
        Assert.Equal(1, backpack.Capacity_Count());
        Assert.True(backpack.Resource_Available(turtle, 1));
        Assert.False(backpack.Resource_Available(fish, 1));
    }

    [Theory]
    [InlineData(6, true)]
    [InlineData(7, false)]
    [InlineData(8, false)]
    public void Capacity_is_the_stat_value_truncated(int stored, bool roomForOneMore)
    {
        PlayerStat_Capacity.instance.CurrentLevel = 2;
        // The "capacity" key holds how many animals are carried, not the limit, which comes from
        // the stat as capacity_max.
        game.Store.SetInt("capacity", stored);

        Assert.Equal(7, PlayerInventory.instance.capacity_max);
        // There is room at 6 of 7 but not at 7, and a stored total above the limit also counts as
        // full.
        Assert.Equal(roomForOneMore, PlayerInventory.instance.Capacity_Available());
    }
}
