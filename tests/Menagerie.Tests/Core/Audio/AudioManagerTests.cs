/*
 * Tests the audio manager and the sound events that play through it, using a silent backend that
 * records a voice for each play. Events ask the manager for a source from the pool of their
 * category, keep it as cachedSource, and the pool reuses sources whose clips have ended. The
 * backend and a camera are in place before the manager is created, and the camera serves as the
 * listener for positional plays. Time moves only when a test steps the world, so plays made
 * without a step in between overlap.
 */
using System.Numerics;
using Menagerie.Core.Audio;
using Menagerie.Platform;
using Menagerie.Platform.Audio;
using Menagerie.Platform.Rendering;

namespace Menagerie.Tests.Core.Audio;

public sealed class AudioManagerTests : IDisposable
{
    private const float Frame = 0.05f;

    private readonly World world = CurrentWorld.New(seed: 4);
    private readonly SilentAudioBackend backend = new();
    private readonly AudioClip one = Clip("one");
    private readonly AudioClip two = Clip("two");
    private readonly AudioClip three = Clip("three");
    private readonly AudioManager manager;

    public AudioManagerTests()
    {
        world.Audio().Backend = backend;
        var camera = world.CreateObject("Main Camera");
        camera.AddComponent<Camera>();
        manager = world.CreateObject("AudioManager").AddComponent<AudioManager>();
    }

    public void Dispose() => world.DisposeAndCheckFaults();

    [Fact]
    public void A_simple_sound_plays_its_clip_in_its_category_s_pool_at_a_volume_within_its_range()
    {
        var sound = new HyperAudioEvent_Simple { clip = one, volumeRange = new Vector2(0.2f, 0.4f) };

        sound.PlayClip();

        var voice = Assert.Single(backend.Voices);
        Assert.Same(one, voice.Clip);
        Assert.InRange(voice.Volume, 0.2f, 0.4f);
        Assert.False(voice.Loop);
        Assert.Equal("sfx", manager.Sources[ClipType.sfx].Name);
        // The event remembers the very source taken from the pool, which later volume and stop
        // calls work on.
        Assert.Same(manager.Sources[ClipType.sfx].AllSource[0], sound.cachedSource);
    }

    [Fact]
    public void A_sequenced_sound_plays_its_clips_in_turn_and_starts_again_after_the_last()
    {
        var sound = new HyperAudioEvent_Sequenced { clips = [one, two, three] };

        for (var i = 0; i < 5; i++)
        {
            sound.PlayClip();
        }

        // Five plays over three clips wrap round once: the fourth play is the first clip again.
        Assert.Equal(["one", "two", "three", "one", "two"], backend.Voices.Select(v => v.Clip.Name));
    }

    [Fact]
    public void A_random_sound_picks_every_clip_of_its_list_and_nothing_else()
    {
        var sound = new HyperAudioEvent_Random { clips = [one, two, three] };

        for (var i = 0; i < 60; i++)
        {
            sound.PlayClip();
            // Three frames make 0.15 seconds, longer than the 0.1 second clip, so each play has
            // ended before the next. The backend still lists ended voices, which is why all the
            // picks can be read at the end.
            world.Run(3, Frame);
        }

        // The names are sorted alphabetically, so "three" comes before "two".
        Assert.Equal(["one", "three", "two"], backend.Voices.Select(v => v.Clip.Name).Distinct().Order());
    }

    [Fact]
    public void A_loop_plays_looping_in_its_category_and_stops_only_while_its_source_still_plays_its_clip()
    {
        var sea = new HyperAudioEvent_loop { clip = one, clipType = ClipType.music };
        sea.PlayClip();
        var voice = Assert.Single(backend.Voices);
        Assert.True(voice.Loop);
        Assert.Contains(ClipType.music, manager.Sources.Keys);

        sea.SetVolume(0.25f);
        Assert.Equal(0.25f, voice.Volume);

        sea.StopAudio();
        Assert.True(voice.IsStopped);
        // Stopping also hands the source back to its pool, ready for another sound.
        Assert.Contains(sea.cachedSource!, manager.Sources[ClipType.music].EmptySources);
    }

    [Fact]
    public void Two_overlapping_plays_use_two_sources_and_once_both_end_the_next_play_reuses_the_first()
    {
        var sound = new HyperAudioEvent_Simple { clip = one };
        sound.PlayClip();
        var first = sound.cachedSource;
        sound.PlayClip();
        var second = sound.cachedSource;
        Assert.NotSame(first, second);

        // Half a second outlasts both clips, so both sources are free and the pool gives out the
        // first again without growing beyond two.
        world.Run(10, Frame);
        sound.PlayClip();

        Assert.Same(first, sound.cachedSource);
        Assert.Equal(2, manager.Sources[ClipType.sfx].AllSource.Count);
    }

    [Fact]
    public void Stopping_a_source_that_does_not_loop_leaves_it_to_finish()
    {
        var source = AudioManager.PlayClip(one, ClipType.sfx, 1f, loop: false)!;

        // Only looping sources are cut off by this call; a one-shot keeps its voice.
        AudioManager.StopSource(ClipType.sfx, source);

        Assert.True(source.IsPlaying);
        Assert.False(Assert.Single(backend.Voices).IsStopped);
    }

    [Theory]
    [InlineData(0f, 0f, true)]
    [InlineData(19f, -19f, true)]
    [InlineData(21f, 0f, false)]
    [InlineData(0f, 25f, false)]
    public void A_positional_play_is_heard_only_inside_the_area_around_the_listener(float x, float z, bool heard)
    {
        // The height of 50 does not count, and each axis is judged by itself: (19, -19) lies about
        // 27 units away and is heard, while 21 along one axis is not.
        var played = AudioManager.PlayClip(one, ClipType.sfx, new Vector3(x, 50f, z), 1f, loop: false);

        Assert.Equal(heard, played is not null);
        Assert.Equal(heard ? 1 : 0, backend.Voices.Count);
    }

    [Fact]
    public void Once_its_camera_is_gone_the_manager_hears_around_the_next_scene_s_camera()
    {
        world.Destroy(world.Rendering().MainCamera!.SceneObject);
        world.Step(Frame);
        var next = world.CreateObject("Next Camera");
        // With the listener at x = 100 the origin is 100 units off and silent, while x = 110 is
        // only 10 away and heard.
        next.Transform.Position = new Vector3(100f, 0f, 0f);
        next.AddComponent<Camera>();

        Assert.Null(AudioManager.PlayClip(one, ClipType.sfx, Vector3.Zero, 1f, loop: false));
        Assert.NotNull(AudioManager.PlayClip(one, ClipType.sfx, new Vector3(110f, 0f, 0f), 1f, loop: false));
        Assert.Same(next.Transform, manager.Listener);
    }

    [Fact]
    public void A_second_manager_removes_its_own_object_and_without_a_manager_nothing_plays_and_no_source_is_kept()
    {
        var second = world.CreateObject("AudioManager (2)").AddComponent<AudioManager>();
        // The surplus manager's object is gone after a step, and the first one remains the
        // instance.
        world.Step(Frame);
        Assert.False(second.SceneObject.IsLive);
        Assert.Same(manager, AudioManager.instance);
        var sound = new HyperAudioEvent_Simple { clip = one };
        sound.PlayClip();
        // Having a source here makes the later null meaningful: a play without a manager clears
        // the old reference.
        Assert.NotNull(sound.cachedSource);

        world.Destroy(manager.SceneObject);
        world.Step(Frame);

        Assert.Null(AudioManager.PlayClip(one, ClipType.sfx, 1f, loop: false));
        sound.PlayClip();
        Assert.Null(sound.cachedSource);
        Assert.Single(backend.Voices);
    }

    /// <summary>
    /// 4000 samples at 40,000 a second last 0.1 seconds, or two frames of this class.
    /// </summary>
    private static AudioClip Clip(string name) => new(name, new float[4000], 40_000);
}
