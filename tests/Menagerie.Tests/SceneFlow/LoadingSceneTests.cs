/*
 * Checks the loading scene's bar, its hand-over to the first level and the looping sound that
 * plays across both. Two tests register the game's scenes and step the world until the level takes
 * over. The other two build a bare bar with `Bar()` and call FakeLoading by hand, passing the load
 * progress as the argument, so they can hold a load at a given point. Progress 0.9 counts as
 * loaded here, and the bar then needs its own time to fill.
 */
using Menagerie.Content;
using Menagerie.Core.Audio;
using Menagerie.Platform;
using Menagerie.Platform.Audio;
using Menagerie.Platform.UI;
using Menagerie.SceneFlow;
using Menagerie.UI.Settings;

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
        // Subscribed before the first step, so the recorded fill amount is the one at the very
        // moment activation is allowed.
        loading.ActivationAllowed.Subscribe(() => events.Add($"allowed at {loading.fillBar!.FillAmount:0.00}"));

        world.Step(Frame);
        Assert.Equal(0.1f, loading.fillBar!.FillAmount, 3);
        Assert.Equal(GameScenes.Loading, world.Scenes.ActiveSceneName);

        var frames = 1;
        // `frames` starts at 1 for the step already made, and the && stops it from counting once
        // the scene has changed, so it equals the number of steps. The cap of 200 ends the loop if
        // the level never comes.
        while (world.Scenes.ActiveSceneName == GameScenes.Loading && frames++ < 200)
        {
            world.Step(Frame);
        }

        // The level is built at the end of the first frame; from then on the bar runs at 0.4 a second to full.
        Assert.Equal(GameScenes.Level1, world.Scenes.ActiveSceneName);
        // From 0.1 to full is 0.9, which takes 2.25 s at 0.4 a second. With the first frame of
        // 0.05 s that makes 2.3 s, the lower bound.
        Assert.InRange(frames * Frame, 2.3f, 2.6f);
        Assert.Equal(["allowed at 1.00"], events);
        Assert.Contains(world.Log.Entries, e => e.Message == "asyc data   progress: 0.9  isFakeDone: False");
    }

    [Theory]
    [InlineData(1, 1f)]
    [InlineData(0, 0f)]
    public void The_sea_begins_under_the_loading_bar_as_the_sound_switch_says_and_rolls_on_into_the_level_without_starting_over(int soundSwitch, float volume)
    {
        world.Store.SetInt(SoundSwitch.SoundKey, soundSwitch);
        var backend = new SilentAudioBackend();
        world.Audio().Backend = backend;
        GameScenes.Register(world);
        world.Scenes.Load(GameScenes.Loading);
        world.Step(Frame);
        // The looping voice exists even with the switch off, only at volume 0. It is kept to prove
        // below that the level goes on with the same voice.
        var sea = Assert.Single(backend.Voices, v => v.Loop);
        Assert.Equal(volume, sea.Volume);

        world.RunFor(3f, Frame);

        Assert.Equal(GameScenes.Level1, world.Scenes.ActiveSceneName);
        Assert.Same(sea, Assert.Single(backend.Voices, v => v.Loop));
        Assert.False(sea.IsStopped);
        Assert.Single(world.FindComponents<AudioManager>());
        Assert.Equal(volume, sea.Volume);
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
        // One call adds 0.4 * 0.05 = 0.02, so going from 0.1 to 1 takes 45 calls; 49 leave a
        // little room for rounding.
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

        // The last call in this loop comes 0.95 s after the start, just inside the stage's one
        // second, so the stage must still be listed although its share of 0.3 is reached.
        for (var frame = 0; frame < 19; frame++)
        {
            loading.FakeLoading(0f);
            world.Step(Frame);
        }

        Assert.InRange(loading.fillPerc_current, 0.3f, 0.33f);
        Assert.Single(loading.loadingDataList);

        // This step brings the time to 1.05 s. The next call must then both drop the stage and
        // move the bar by one frame's worth.
        world.Step(Frame);
        var before = loading.fillPerc_current;
        loading.FakeLoading(0.9f);
        Assert.Empty(loading.loadingDataList);
        Assert.Equal(before + (loading.fillSpeed * Frame), loading.fillPerc_current, 4);
    }

    /// <summary>
    /// The component is disabled so that stepping the world does not move the bar; only the direct
    /// FakeLoading calls do.
    /// </summary>
    private LoadingScene Bar()
    {
        var screen = world.CreateObject("screen");
        screen.AddComponent<Canvas>();
        var fill = screen.CreateChild("fill").AddComponent<UIImage>();
        return screen.AddComponent(new LoadingScene { fillBar = fill, Enabled = false });
    }
}
