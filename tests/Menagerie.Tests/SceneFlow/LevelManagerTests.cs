/*
 * Checks how the level number saved under "LN" turns into a scene load. The constructor registers
 * a Start scene that creates the LevelManager, and scenes A, B and C that only note their name in
 * `built`. Each test loads Start first, because the static calls work through the manager that
 * this scene brings, and then looks at what was built or which scene is active.
 */
using Menagerie.Content;
using Menagerie.Platform;
using Menagerie.SceneFlow;

namespace Menagerie.Tests.SceneFlow;

public sealed class LevelManagerTests : IDisposable
{
    private readonly World world = CurrentWorld.New(seed: 8);
    private readonly List<string> built = [];

    public LevelManagerTests()
    {
        world.Scenes.Register("Start", w =>
        {
            GameHolders.Build(w);
            w.CreateObject("LevelManager").AddComponent(new LevelManager { allScenes = ["A", "B", "C"] });
        });
        foreach (var name in new[] { "A", "B", "C" })
        {
            world.Scenes.Register(name, _ => built.Add(name));
        }
    }

    public void Dispose() => world.DisposeAndCheckFaults();

    [Theory]
    [InlineData(1, "A")]
    [InlineData(3, "C")]
    [InlineData(4, "A")]
    [InlineData(0, "C")] // a number below 1 cycles back instead of reaching outside the list
    public void The_stored_level_number_picks_its_scene_cycling_through_the_list(int levelNumber, string expected)
    {
        // Numbers count from 1: 4 means index 3, which wraps to 0 and "A", and 0 means index -1,
        // which wraps to the last entry, "C".
        world.Store.SetInt("LN", levelNumber);
        world.Scenes.Load("Start");

        LevelManager.LoadLevel();

        Assert.Equal([expected], built);
        Assert.Equal(expected, world.Scenes.ActiveSceneName);
    }

    [Fact]
    public void The_next_level_is_stored_and_loaded()
    {
        world.Store.SetInt("LN", 3);
        world.Scenes.Load("Start");

        LevelManager.NextLevel();

        Assert.Equal(4, world.Store.GetInt("LN", 0));
        Assert.Equal(["A"], built);
    }

    [Fact]
    public void A_restart_loads_the_active_scene_again_and_without_a_manager_nothing_loads()
    {
        world.Scenes.Load("Start");

        LevelManager.RestartLevel();

        Assert.Equal("Start", world.Scenes.ActiveSceneName);
        Assert.NotNull(LevelManager.Instance);
        // Scene B creates no manager, so after this load the instance is gone and LoadLevel
        // throws.
        world.Scenes.Load("B");
        Assert.Null(LevelManager.Instance);
        Assert.Throws<InvalidOperationException>(LevelManager.LoadLevel);
    }
}
