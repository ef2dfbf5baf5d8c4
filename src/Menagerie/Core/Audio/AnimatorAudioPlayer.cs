using Menagerie.Platform.Audio;

namespace Menagerie.Core.Audio;

/// <summary>Plays the sounds an object's animation clips name in their "PlayAudio" events, through the shared player.</summary>
public sealed class AnimatorAudioPlayer : Component
{
    /// <summary>Suppresses this object's animation sounds.</summary>
    public bool mute;

    public void PlayAudio(AudioClip clip)
    {
        if (!mute)
        {
            AudioPlayer.Play(clip);
        }
    }

    public void StopAudio() => AudioPlayer.Stop();
}
