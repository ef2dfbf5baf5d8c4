/*
 * Checks how an AudioSource starts, times, mutes and ends its sounds, without real audio output.
 * SilentAudioBackend keeps a record of the voices in the order they were started, ended ones
 * included, so the tests compare its list position by position. Frames of 0.125 s fit the clip
 * lengths exactly, which makes the frame in which a sound ends predictable. The main clip, started
 * by Play, and the one-shots, started by PlayOneShot, share volume, mute and Stop, but only the
 * main clip counts for IsPlaying and Time.
 */
using Menagerie.Platform.Audio;
using Menagerie.Platform.Core;

namespace Menagerie.Platform.Tests.Audio;

public sealed class AudioSourceTests : WorldTest
{
    private const float Frame = 0.125f;

    private readonly SilentAudioBackend backend = new();
    private readonly AudioSource source;

    // Half a second of sound at 8 kHz: four frames of 0.125 s.
    private readonly AudioClip halfSecond = new("beep", new float[4000], 8000);
    /// <summary>
    /// 2000 samples at 8 kHz last 0.25 s, or two frames.
    /// </summary>
    private readonly AudioClip quarterSecond = new("tick", new float[2000], 8000);

    public AudioSourceTests()
    {
        // The recording backend goes in before a test plays anything, so no voice is missed.
        world.Audio().Backend = backend;
        source = world.CreateObject("speaker").AddComponent<AudioSource>();
    }

    [Fact]
    public void A_one_shot_is_recorded_at_the_scaled_volume_and_does_not_count_as_the_main_clip()
    {
        source.Volume = 0.5f;

        source.PlayOneShot(halfSecond, volumeScale: 0.4f);

        var voice = Assert.Single(backend.Voices);
        Assert.Same(halfSecond, voice.Clip);
        // The source's volume and the one-shot's scale multiply: 0.5 * 0.4 = 0.2.
        Assert.Equal(0.2f, voice.Volume, 5);
        Assert.False(voice.Loop);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void A_clip_that_does_not_loop_stops_playing_once_its_length_has_passed()
    {
        source.Clip = halfSecond;
        source.Play();

        world.Run(3, Frame);
        Assert.True(source.IsPlaying);
        Assert.Equal(0.375f, source.Time, 5);

        world.Step(Frame);
        Assert.False(source.IsPlaying);
        // The fourth frame reaches 0.5 s, the clip's end, and the time goes back to 0 instead of
        // staying there.
        Assert.Equal(0f, source.Time);
    }

    [Fact]
    public void A_looping_clip_wraps_its_time_and_keeps_playing()
    {
        source.Clip = halfSecond;
        source.Loop = true;
        source.Play();

        world.Run(5, Frame);

        Assert.True(source.IsPlaying);
        // Five frames make 0.625 s, which wraps to 0.125.
        Assert.Equal(0.125f, source.Time, 5);
        // Looping is left to the one voice; the source does not start a new one for each pass.
        var voice = Assert.Single(backend.Voices);
        Assert.True(voice.Loop);
        Assert.False(voice.IsStopped);
    }

    [Fact]
    public void Playing_follows_real_time_so_a_paused_game_still_hears_its_clips_end()
    {
        // Game time stands still at this scale, so only unscaled time can bring the clip to its
        // end.
        world.Time.TimeScale = 0f;
        source.Clip = quarterSecond;
        source.Play();

        world.Run(2, Frame);

        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Mute_silences_every_voice_and_unmuting_restores_each_voice_s_own_volume()
    {
        source.Volume = 0.8f;
        source.Clip = halfSecond;
        source.Play();
        source.PlayOneShot(quarterSecond, volumeScale: 0.5f);

        source.Mute = true;
        Assert.All(backend.Voices, v => Assert.Equal(0f, v.Volume));

        source.Mute = false;
        // The one-shot returns to 0.8 * 0.5 = 0.4, so its own scale must outlast the mute.
        Assert.Equal([0.8f, 0.4f], backend.Voices.Select(v => v.Volume));
    }

    [Fact]
    public void A_muted_source_starts_its_voices_silent()
    {
        source.Mute = true;

        source.PlayOneShot(quarterSecond);

        Assert.Equal(0f, Assert.Single(backend.Voices).Volume);
    }

    [Fact]
    public void Stop_ends_the_main_clip_and_every_one_shot()
    {
        source.Clip = halfSecond;
        source.Play();
        source.PlayOneShot(quarterSecond);
        source.PlayOneShot(quarterSecond);

        source.Stop();

        Assert.Equal([true, true, true], backend.Voices.Select(v => v.IsStopped));
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void One_shots_overlap_while_play_replaces_the_main_clip_from_its_start()
    {
        source.Clip = halfSecond;
        source.Play();
        source.PlayOneShot(quarterSecond);
        world.Step(Frame);

        source.Play();

        // The voices are the first main clip, the one-shot and the second main clip. Only the
        // first is cut.
        Assert.Equal([true, false, false], backend.Voices.Select(v => v.IsStopped));
        Assert.Equal(0f, source.Time);
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void A_one_shot_that_has_ended_is_not_stopped_or_changed_afterwards()
    {
        source.PlayOneShot(quarterSecond);
        // Two frames take the quarter-second clip to its end, after which the source must let go
        // of the voice.
        world.Run(2, Frame);

        source.Mute = true;
        source.Stop();

        var voice = Assert.Single(backend.Voices);
        // A voice that ran out is not marked as stopped, since IsStopped here tells of a voice
        // that was cut.
        Assert.False(voice.IsStopped);
        Assert.Equal(1f, voice.Volume);
    }

    [Fact]
    public void Deactivating_the_object_stops_its_voices_and_an_inactive_source_plays_nothing()
    {
        source.Clip = halfSecond;
        source.Play();

        source.SceneObject.SetActive(false);
        source.Play();
        source.PlayOneShot(quarterSecond);

        // Still a single voice: neither call on the inactive object reached the backend.
        var voice = Assert.Single(backend.Voices);
        Assert.True(voice.IsStopped);
        Assert.False(source.IsPlaying);
        Assert.Contains(world.Log.Entries, e => e.Level == LogLevel.Warning);
    }

    [Fact]
    public void The_world_s_mute_silences_every_source_and_lifting_it_restores_their_own_volumes()
    {
        var other = world.CreateObject("other speaker").AddComponent(new AudioSource { Volume = 0.5f });
        source.Clip = halfSecond;
        source.Play();
        other.PlayOneShot(quarterSecond);

        world.Audio().Muted = true;
        // Started during the mute, this voice is silent at first but must still get its 0.5 when
        // the mute is lifted.
        other.PlayOneShot(quarterSecond);
        Assert.All(backend.Voices, v => Assert.Equal(0f, v.Volume));

        world.Audio().Muted = false;
        Assert.Equal([1f, 0.5f, 0.5f], backend.Voices.Select(v => v.Volume));
    }

    [Fact]
    public void Silencing_the_world_quiets_every_voice_while_any_reason_holds_and_music_follows_its_own_volume_on_top()
    {
        var music = world.CreateObject("music").AddComponent(new AudioSource { Volume = 0.8f, IsMusic = true, Clip = halfSecond, Loop = true });
        music.Play();
        source.PlayOneShot(halfSecond);

        world.Audio().MusicVolume = 0.5f;
        // Music is 0.8 * 0.5 = 0.4, while the other source ignores the music volume.
        Assert.Equal([0.4f, 1f], backend.Voices.Select(v => v.Volume));

        world.Audio().Silence("away", true);
        world.Audio().Silence("switch", true);
        // Reasons are kept by name, so lifting "away" leaves the world silent as long as "switch"
        // holds.
        world.Audio().Silence("away", false);
        Assert.All(backend.Voices, v => Assert.Equal(0f, v.Volume));

        world.Audio().Silence("switch", false);
        // A volume that is not a number counts as full, so the music returns to its own 0.8.
        world.Audio().MusicVolume = float.NaN;
        Assert.Equal([0.8f, 1f], backend.Voices.Select(v => v.Volume));
    }

    [Theory]
    [InlineData(2f, 1)] // a quarter second at double speed ends after one frame
    [InlineData(1f, 2)]
    [InlineData(0f, 2)] // a pitch that would never end plays at normal speed
    public void A_pitched_one_shot_is_recorded_with_its_pitch_and_ends_as_much_sooner(float pitch, int framesToEnd)
    {
        source.PlayOneShot(quarterSecond, pitch: pitch);

        // The voice carries the pitch actually used, so a pitch of 0 is recorded as 1.
        Assert.Equal(pitch > 0f ? pitch : 1f, Assert.Single(backend.Voices).Pitch);
        // At double pitch this runs no frame at all, and the sound is checked right after its
        // start.
        world.Run(framesToEnd - 1, Frame);
        Assert.True(source.IsSounding);
        world.Step(Frame);
        Assert.False(source.IsSounding);
    }

    [Fact]
    public void A_main_clip_played_faster_ends_sooner()
    {
        source.Clip = halfSecond;
        source.Pitch = 2f;
        source.Play();

        world.Step(Frame);
        // Time counts seconds of the clip, not of the world: one frame of 0.125 s at double pitch
        // is 0.25.
        Assert.Equal(0.25f, source.Time, 5);
        world.Step(Frame);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Past_its_voice_limit_a_clip_cuts_its_own_oldest_voice_and_leaves_other_clips_alone()
    {
        source.MaxVoicesPerClip = 2;

        source.PlayOneShot(halfSecond);
        source.PlayOneShot(quarterSecond);
        source.PlayOneShot(halfSecond);
        source.PlayOneShot(halfSecond);

        // The third play of halfSecond exceeds the limit of two and cuts the first. The
        // quarterSecond voice is counted apart and goes on.
        Assert.Equal([true, false, false, false], backend.Voices.Select(v => v.IsStopped));
    }

    [Fact]
    public void A_clip_played_again_within_the_repeat_gap_is_heard_once_while_other_clips_and_later_plays_sound()
    {
        source.RepeatGapSeconds = 0.2f;

        source.PlayOneShot(halfSecond);
        // A different pitch does not make it a different clip, so this play is dropped as well.
        source.PlayOneShot(halfSecond, pitch: 1.5f);
        source.PlayOneShot(quarterSecond);
        world.Step(Frame);
        source.PlayOneShot(halfSecond);
        world.Step(Frame);
        // Now 0.25 s after the play that was heard. The gap is counted from that one and not from
        // the dropped play at 0.125 s, which would still block this.
        source.PlayOneShot(halfSecond);

        Assert.Equal(["beep", "tick", "beep"], backend.Voices.Select(v => v.Clip.Name));
        Assert.All(backend.Voices, v => Assert.False(v.IsStopped));
    }

    [Fact]
    public void Play_without_a_clip_does_nothing()
    {
        source.Play();

        Assert.Empty(backend.Voices);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void A_clip_knows_its_length_and_refuses_a_sample_rate_that_is_not_positive()
    {
        Assert.Equal(0.5f, halfSecond.Length);
        // Length divides the sample count by the rate, 4000 / 8000 = 0.5, so a rate of 0 is
        // refused at construction.
        Assert.Throws<ArgumentOutOfRangeException>(() => new AudioClip("bad", new float[10], 0));
    }
}
