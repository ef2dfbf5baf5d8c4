using Menagerie.Platform.Audio;

namespace Menagerie.Core.Audio;

/// <summary>One clip that loops until stopped: a bed of sound such as the sea.</summary>
public sealed class HyperAudioEvent_loop : HyperAudioEvent
{
    public AudioClip? clip;

    public override bool loop => true;

    public override AudioClip? GetClip(GameRandom random) => clip;

    /// <summary>Stops the last play, unless its source has moved on to another sound.</summary>
    public void StopAudio()
    {
        if (StillPlaysThis() is { } source)
        {
            AudioManager.StopSource(clipType, source);
        }
    }

    public void SetVolume(float volume)
    {
        if (StillPlaysThis() is { } source)
        {
            source.Volume = volume;
        }
    }

    private AudioSource? StillPlaysThis() => cachedSource is { IsPlaying: true } source && source.Clip == clip ? source : null;
}
