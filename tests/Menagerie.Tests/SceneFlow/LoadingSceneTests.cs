using Menagerie.Content;
using Menagerie.Platform;
using Menagerie.Platform.UI;
using Menagerie.SceneFlow;

namespace Menagerie.Tests.SceneFlow;

public sealed class LoadingSceneTests : IDisposable
{
    private const float Frame = 0.05f;

    private readonly World world = CurrentWorld.New(seed: 6);

    public void Dispose() => world.DisposeAndCheckFaults();

    [Fact]
    public void The_game_opens_on_the_bar_and_shows_the_level_only_once_the_load_and_the_bar_are_both_done()
    {
        GameScenes.Register(world);
        world.Scenes.Load(GameScenes.Loading);
        var loading = world.FindComponent<LoadingScene>()!;
        var events = new List<string>();
        loading.ActivationAllowed.Subscribe(() => events.Add($"allowed at {loading.fillBar!.FillAmount:0.00}"));

        world.Step(Frame);
        Assert.Equal(0.1f, loading.fillBar!.FillAmount, 3);
        Assert.Equal(GameScenes.Loading, world.Scenes.ActiveSceneName);

        var frames = 1;
        while (world.Scenes.ActiveSceneName == GameScenes.Loading && frames++ < 200)
        {
            world.Step(Frame);
        }

        // The level is built at the end of the first frame; from then on the bar runs at 0.4 a second to full.
        Assert.Equal(GameScenes.Level1, world.Scenes.ActiveSceneName);
        Assert.InRange(frames * Frame, 2.3f, 2.6f);
        Assert.Equal(["allowed at 1.00"], events);
        Assert.Contains(world.Log.Entries, e => e.Message == "asyc data   progress: 0.9  isFakeDone: False");
    }

    [Fact]
    public void A_slow_load_holds_the_bar_at_its_first_tenth_and_the_bar_runs_once_the_load_is_in()
    {
        var loading = Bar();

        for (var i = 0; i < 100; i++)
        {
            loading.FakeLoading(0.5f);
        }

        Assert.Equal(0.1f, loading.fillBar!.FillAmount, 3);
        Assert.False(loading.isFakeDone);

        world.Run(1, Frame);
        for (var i = 0; i < 49; i++)
        {
            loading.FakeLoading(0.9f);
        }

        Assert.True(loading.isFakeDone);
        Assert.Equal(1f, loading.fillBar.FillAmount);
    }

    [Fact]
    public void A_stage_paces_the_bar_up_to_its_share_until_its_time_then_gives_way_even_if_the_share_was_reached_and_a_loaded_level_runs_the_bar_in_that_frame()
    {
        var loading = Bar();
        loading.loadingDataList = [new LoadingDataClass { percentage = 0.3f, time = 1f }];
        world.Step(Frame);

        for (var frame = 0; frame < 19; frame++)
        {
            loading.FakeLoading(0f);
            world.Step(Frame);
        }

        Assert.InRange(loading.fillPerc_current, 0.3f, 0.33f);
        Assert.Single(loading.loadingDataList);

        world.Step(Frame);
        var before = loading.fillPerc_current;
        loading.FakeLoading(0.9f);
        Assert.Empty(loading.loadingDataList);
        Assert.Equal(before + (loading.fillSpeed * Frame), loading.fillPerc_current, 4);
    }

    private LoadingScene Bar()
    {
        var screen = world.CreateObject("screen");
        screen.AddComponent<Canvas>();
        var fill = screen.CreateChild("fill").AddComponent<UIImage>();
        return screen.AddComponent(new LoadingScene { fillBar = fill, Enabled = false });
    }
}
