/*
 * Checks when a ClipPlayer fires the events of its clips, by stepping a world in frames of a
 * chosen length and reading back what was recorded. Recording gives a clip events that write their
 * own time into calls, so the entries show which events fired, how often and in what order. The
 * first frame after Play stands at time 0 and time moves from the second frame on, so n frames
 * play n - 1 frame lengths. Events given by name are followed through the methods of SoundReceiver
 * instead.
 */
using System.Globalization;
using Menagerie.Platform.Animation;
using Menagerie.Platform.Core;
using Menagerie.Platform.Scenes;

namespace Menagerie.Platform.Tests.Animation;

public sealed class ClipEventTests : WorldTest
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so the list starts empty every time.
    /// </summary>
    private readonly List<string> calls = [];
    private readonly ClipPlayer player;

    public ClipEventTests() => player = world.CreateObject("pop-up").AddComponent<ClipPlayer>();

    [Theory]
    [InlineData(0.25f)] // frames land exactly on 0.5 and on the end
    [InlineData(0.3f)] // frames jump over 0.5 and past the end
    [InlineData(0.5f)]
    [InlineData(3f)] // one frame jumps over everything after the start
    public void A_clip_played_once_fires_each_event_exactly_once_in_time_order(float frameSeconds)
    {
        player.AddClip(Recording(new AnimationClip("show"), 0f, 0.5f, 1f));
        player.Play("show");

        world.Run(20, frameSeconds);

        Assert.Equal(["0", "0.5", "1"], calls);
        Assert.False(player.IsPlaying);
    }

    /// <summary>
    /// Twelve frames of 0.25 s play 11 * 0.25 = 2.75 s, which passes the starts at 0, 1 and 2 and
    /// the halves at 0.5, 1.5 and 2.5. Three frames of 2.5 s reach 5 s: six starts, 0 to 5, and
    /// five halves.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 12, 3, 3)] // 2.75 s played
    [InlineData(0.375f, 9, 4, 3)] // 3 s: the last frame lands exactly on a pass's end
    [InlineData(1f, 4, 4, 3)] // one whole pass per frame
    [InlineData(2.5f, 3, 6, 5)] // several passes in one frame
    public void A_looping_clip_fires_each_event_once_per_pass(float frameSeconds, int frames, int expectedAtStart, int expectedAtHalf)
    {
        // The length is given because the last event is at 0.5, where a pass would otherwise end.
        player.AddClip(Recording(new AnimationClip("spin", ClipWrapMode.Loop, length: 1f), 0f, 0.5f));
        player.Play("spin");

        world.Run(frames, frameSeconds);

        Assert.Equal(expectedAtStart, calls.Count(c => c == "0"));
        Assert.Equal(expectedAtHalf, calls.Count(c => c == "0.5"));
        Assert.True(player.IsPlaying);
    }

    [Fact]
    public void A_clip_that_clamps_forever_fires_its_end_event_once_and_keeps_playing()
    {
        player.AddClip(Recording(new AnimationClip("open", ClipWrapMode.ClampForever), 1f));
        player.Play("open");

        world.Run(10, 0.25f);

        Assert.Equal(["1"], calls);
        Assert.True(player.IsPlaying);
        // Ten frames play 2.25 s, but the time is held at the clip's end.
        Assert.Equal(1f, player.Time);
    }

    [Fact]
    public void Rewinding_fires_the_events_from_0_again_while_playing_again_does_not()
    {
        player.AddClip(Recording(new AnimationClip("bounce", ClipWrapMode.ClampForever, length: 1f), 0f, 0.25f));
        player.Play("bounce");
        world.Run(3, 0.125f);
        Assert.Equal(["0", "0.25"], calls);

        // Playing the clip that is already playing keeps its time, so the next frame moves on to
        // 0.375, where no event is due.
        player.Play("bounce");
        world.Step(0.125f);
        Assert.Equal(["0", "0.25"], calls);

        player.Rewind("bounce");
        world.Run(3, 0.125f);
        Assert.Equal(["0", "0.25", "0", "0.25"], calls);
    }

    [Fact]
    public void An_event_that_starts_another_clip_ends_the_old_clip_s_events_for_the_frame()
    {
        // The switching event is added before the recorded one at the same time, so the frame that
        // reaches 0.5 records 0.25, starts the other clip and drops both 0.5 and 1.
        var first = Recording(new AnimationClip("first"), 0.25f).Event(0.5f, _ => player.Play("second"));
        player.AddClip(Recording(first, 0.5f, 1f)).AddClip(Recording(new AnimationClip("second"), 0f));
        player.Play("first");

        world.Run(6, 0.5f);

        Assert.Equal(["0.25", "0"], calls);
        Assert.False(player.IsPlaying);
    }

    [Fact]
    public void A_clip_played_in_update_fires_its_start_events_in_the_same_frame()
    {
        player.AddClip(Recording(new AnimationClip("show", length: 1f), 0f));
        player.SceneObject.AddComponent(new PlaysInFirstUpdate { Clip = "show" });

        world.Step(0.25f);

        Assert.Equal(["0"], calls);
        // The player handles the clip after Update ran, yet that frame still counts as the first
        // one, at time 0.
        Assert.Equal(0f, player.Time);
    }

    [Fact]
    public void An_event_by_name_calls_the_method_on_every_component_that_has_it_and_passes_its_argument()
    {
        var first = player.SceneObject.AddComponent<SoundReceiver>();
        var second = player.SceneObject.AddComponent<SoundReceiver>();
        // StopAudio takes no parameter, so the argument of its event is dropped and the call still
        // goes through.
        player.AddClip(new AnimationClip("step").Event(0f, "PlayAudio", "footstep").Event(0f, "StopAudio", "ignored"));
        player.Play("step");

        world.Step(0.1f);

        Assert.Equal(["play footstep", "stop"], first.Calls);
        Assert.Equal(["play footstep", "stop"], second.Calls);
    }

    [Fact]
    public void An_event_by_name_without_a_receiver_logs_a_warning()
    {
        player.AddClip(new AnimationClip("hide").Event(0f, "DeactiveObject"));
        player.Play("hide");

        world.Step(0.1f);

        Assert.True(world.Log.Contains(LogLevel.Warning, "The clip event 'DeactiveObject' found no receiver on 'pop-up'."));
    }

    private AnimationClip Recording(AnimationClip clip, params float[] times)
    {
        foreach (var time in times)
        {
            // The invariant culture keeps the text "0.5" on machines that write a decimal comma.
            clip.Event(time, _ => calls.Add(time.ToString(CultureInfo.InvariantCulture)));
        }

        return clip;
    }

    private sealed class PlaysInFirstUpdate : Component
    {
        public string Clip { get; init; } = "";

        protected internal override void Update()
        {
            GetComponent<ClipPlayer>()!.Play(Clip);
            // Disabling itself keeps later updates from calling Play again.
            Enabled = false;
        }
    }

    private sealed class SoundReceiver : Component
    {
        public List<string> Calls { get; } = [];

        /// <summary>
        /// The clip event finds this method by its name as text, so renaming it breaks the test
        /// without a compile error.
        /// </summary>
        public void PlayAudio(string clip) => Calls.Add($"play {clip}");

        public void StopAudio() => Calls.Add("stop");
    }
}
