using Menagerie.Platform.Audio;

namespace Menagerie.Core.Audio;

/// <summary>
/// Plays the game's one-shot sounds through one shared source and keeps the player's mute setting. The setting
/// silences the whole world's sound, not only this source, so the sea and every other source follow it.
/// </summary>
public sealed class AudioPlayer : Component
{
    public const string MuteKey = "AudioPlayer";

    public AudioSource? audioSource;

    /// <summary>The most recently created player; empty once it is destroyed.</summary>
    public static AudioPlayer? Instance => WorldSingleton.Current<AudioPlayer>();

    /// <summary>Persisted under "AudioPlayer" as 1 for muted and 0 for not.</summary>
    public bool SettingMute
    {
        get => World.Store.GetInt(MuteKey, 0) == 1;
        set => World.Store.SetInt(MuteKey, value ? 1 : 0);
    }

    /// <summary>
    /// Plays <paramref name="clip"/> once over the sounds already playing, <paramref name="pitch"/> times as fast;
    /// nothing without a player or a clip, so a component whose content gave it no sound stays quiet.
    /// </summary>
    public static void Play(AudioClip? clip, float pitch = 1f)
    {
        if (clip is not null)
        {
            Instance?.Source.PlayOneShot(clip, 1f, pitch);
        }
    }

    public static void Stop() => Instance?.Source.Stop();

    public void ChangeMute()
    {
        SettingMute = !SettingMute;
        ApplyMute();
    }

    protected override void Awake()
    {
        WorldSingleton.Set(World, this);
        ApplyMute();
    }

    protected override void OnDestroy() => WorldSingleton.Release(World, this);

    private AudioSource Source => audioSource ?? throw new InvalidOperationException($"The audio player on '{Name}' has no audio source.");

    private void ApplyMute()
    {
        Source.Mute = SettingMute;
        World.Audio().Muted = SettingMute;
    }
}
