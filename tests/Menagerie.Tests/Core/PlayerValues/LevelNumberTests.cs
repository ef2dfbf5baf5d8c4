/*
 * Checks that the static LevelNumber.Value reads and writes the "LN" key through the value object
 * of the started level, and tells its listeners on a write.
 */
using Menagerie.Core.PlayerValues;

namespace Menagerie.Tests.Core.PlayerValues;

public sealed class LevelNumberTests : IDisposable
{
    private readonly PlayerValuesWorld game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Without_a_stored_level_number_the_default_is_used()
    {
        game.LevelNumber.defaultValue = 2;

        game.StartLevel();

        Assert.Equal(2, LevelNumber.Value);
        // Falling back to the default does not write it, so a later change of the default would
        // still take effect.
        Assert.False(game.Store.HasKey("LN"));
    }

    [Fact]
    public void Writing_the_level_number_stores_it_and_tells_the_listeners()
    {
        game.StartLevel();
        var heard = new List<int>();
        game.LevelNumber.RegisterListener(heard.Add);

        LevelNumber.Value = 4;

        Assert.Equal(4, game.Store.GetInt("LN", 0));
        Assert.Equal([4], heard);
    }
}
