/*
 * Checks how the resource manager becomes the static instance, loads its assets, finds them by
 * class and lets go of them on teardown. Most tests start it through PlayerValuesWorld, whose
 * assets outlive any one manager, so a second StartLevel shows what teardown cleared. After
 * Destroy the world is stepped before anything is checked.
 */
using Menagerie.Core.PlayerValues;
using Menagerie.Core.Resources;

namespace Menagerie.Tests.Core.Resources;

public sealed class GameResourceManagerTests : IDisposable
{
    private readonly PlayerValuesWorld game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void At_creation_the_manager_becomes_the_instance_and_loads_the_resources_from_the_store()
    {
        // Has to be written before StartLevel, because the assets load from the store while the
        // manager is being created.
        game.Store.SetInt("LN", 3);

        var manager = game.StartLevel();

        Assert.Same(manager, GameResourceManager.Instance);
        Assert.Equal(3, LevelNumber.Value);
        Assert.Same(game.Cash, Cash.instance);
        Assert.Same(game.Speed, PlayerStat_Speed.instance);
    }

    [Fact]
    public void Finding_a_resource_matches_its_exact_class_and_skips_empty_fields()
    {
        // Only cash is filled in, so the lookup has to pass over the empty fields, and
        // PlayerInfo.instance throws instead of returning null.
        game.World.CreateObject("manager").AddComponent(new GameResourceManager { cash = game.Cash });

        Assert.Same(game.Cash, GameResourceManager.FindEventByType(typeof(Cash)));
        Assert.Null(GameResourceManager.FindEventByType(typeof(PlayerInfo)));
        Assert.Null(GameResourceManager.FindEventByType(typeof(PlayerStat)));
        Assert.Throws<InvalidOperationException>(() => PlayerInfo.instance);
    }

    [Fact]
    public void Teardown_drops_the_value_listeners_but_keeps_the_resources_own_events()
    {
        var heardValues = new List<int>();
        var cashChanges = 0;
        game.StartLevel();
        game.LevelNumber.RegisterListener(heardValues.Add);
        game.Cash.CashChangeEvent.Subscribe(() => cashChanges++);

        game.World.Destroy(GameResourceManager.Instance!.SceneObject);
        game.World.Step(0.02f);
        // The new manager gets the same LevelNumber and Cash objects. The value listener stays
        // silent because teardown removed it, while the CashChangeEvent subscription still hears
        // the change.
        game.StartLevel();
        LevelNumber.Value = 2;
        Cash.instance.Cash_Change(5);

        Assert.Empty(heardValues);
        Assert.Equal(1, cashChanges);
    }

    [Fact]
    public void Destroying_a_replaced_manager_leaves_the_newer_one_as_the_instance()
    {
        var older = game.StartLevel();
        var newer = game.StartLevel();

        // The older manager is no longer the instance when it goes, so its teardown must not clear
        // the reference to the newer one.
        game.World.Destroy(older.SceneObject);
        game.World.Step(0.02f);

        Assert.Same(newer, GameResourceManager.Instance);
    }

    [Fact]
    public void Without_a_live_manager_the_accessors_say_so()
    {
        var manager = game.StartLevel();
        game.World.Destroy(manager.SceneObject);
        game.World.Step(0.02f);

        Assert.Null(GameResourceManager.Instance);
        var error = Assert.Throws<InvalidOperationException>(() => Cash.instance);
        Assert.Contains("GameResourceManager", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Each_world_has_its_own_manager()
    {
        var manager = game.StartLevel();
        using (new PlayerValuesWorld())
        {
            Assert.Null(GameResourceManager.Instance);
        }

        // Creating the inner world made that one current, so the first world has to be made
        // current again before its manager can be read.
        game.World.MakeCurrent();
        Assert.Same(manager, GameResourceManager.Instance);
    }
}
