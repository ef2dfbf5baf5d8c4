/*
 * Tests the shared audio player: its stored mute setting, its static play and stop calls, and
 * which player counts as the instance. MakePlayer puts a player and its source on one object, and
 * the silent backend records what sounds. The mute is read from the world's store at creation, so
 * a test that needs it set must write it before calling MakePlayer.
 */
using Menagerie.Core.Audio;
using Menagerie.Platform;
using Menagerie.Platform.Audio;

namespace Menagerie.Tests.Core.Audio;

public sealed class AudioPlayerTests : IDisposable
{
    private readonly World world = CurrentWorld.New(seed: 2);
    private readonly SilentAudioBackend backend = new();
    private readonly AudioClip beep = new("beep", new float[800], 8000);

    public AudioPlayerTests() => world.Audio().Backend = backend;

    public void Dispose() => world.DisposeAndCheckFaults();

    [Fact]
    public void A_fresh_save_starts_unmuted_and_each_change_of_mute_is_stored_and_applied()
    {
        var player = MakePlayer();
        Assert.False(player.SettingMute);
        Assert.False(player.audioSource!.Mute);

        player.ChangeMute();
        // The default of -1 is neither stored value, so a key that was never written cannot pass
        // for muted (1) or unmuted (0).
        Assert.Equal(1, world.Store.GetInt(AudioPlayer.MuteKey, -1));
        Assert.True(player.audioSource.Mute);
        Assert.True(world.Audio().Muted);

        player.ChangeMute();
        Assert.Equal(0, world.Store.GetInt(AudioPlayer.MuteKey, -1));
        Assert.False(player.audioSource.Mute);
        Assert.False(world.Audio().Muted);
    }

    [Fact]
    public void A_stored_mute_is_applied_at_creation_to_the_shared_source_and_to_every_other_source()
    {
        world.Store.SetInt(AudioPlayer.MuteKey, 1);
        // This source is separate from the player and exists before it, yet the stored mute must
        // reach it too.
        var sea = world.CreateObject("sea").AddComponent<AudioSource>();
        MakePlayer();

        AudioPlayer.Play(beep);
        sea.PlayOneShot(beep);

        Assert.Equal(2, backend.Voices.Count);
        // Muted plays still create voices, but at zero volume.
        Assert.All(backend.Voices, v => Assert.Equal(0f, v.Volume));
    }

    [Fact]
    public void Plays_overlap_on_the_shared_source_and_stop_ends_them_all()
    {
        MakePlayer();

        AudioPlayer.Play(beep);
        AudioPlayer.Play(beep, pitch: 1.5f);
        AudioPlayer.Stop();

        // The first play gives no pitch and gets 1. Both voices are present because the second
        // play does not replace the first.
        Assert.Equal([1f, 1.5f], backend.Voices.Select(v => v.Pitch));
        Assert.All(backend.Voices, v => Assert.True(v.IsStopped));
    }

    [Fact]
    public void The_latest_player_is_the_instance_until_it_is_destroyed_and_without_one_a_play_is_skipped()
    {
        var first = MakePlayer();
        var second = MakePlayer();
        Assert.Same(second, AudioPlayer.Instance);

        world.Destroy(second.SceneObject);
        world.Step(0.02f);
        // The instance does not fall back to the first player, although that one is still live.
        Assert.Null(AudioPlayer.Instance);

        AudioPlayer.Play(beep);
        Assert.Empty(backend.Voices);
        Assert.True(first.IsLive);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void An_animation_sound_plays_through_the_shared_player_unless_its_object_is_muted(bool mute, int voices)
    {
        MakePlayer();
        var animated = world.CreateObject("backpack").AddComponent(new AnimatorAudioPlayer { mute = mute });

        // The object's own flag decides whether a voice is made at all, unlike the global mute,
        // which only silences it.
        animated.PlayAudio(beep);

        Assert.Equal(voices, backend.Voices.Count);
    }

    private AudioPlayer MakePlayer()
    {
        var holder = world.CreateObject("AudioPlayer");
        // The inner call adds the source before the player itself is added, so the player already
        // has it when it starts and applies the mute.
        return holder.AddComponent(new AudioPlayer { audioSource = holder.AddComponent<AudioSource>() });
    }
}
