namespace Menagerie.Platform.Audio;

/// <summary>
/// The sound device behind the audio sources. A voice is one playing clip: a looping voice plays until it
/// is stopped, any other ends by itself with its clip. The desktop plays voices through the window's audio
/// device; tests and machines without one record them.
/// </summary>
public interface IAudioBackend
{
    /// <summary>
    /// Starts <paramref name="clip"/> from its beginning at <paramref name="volume"/> (0 to 1), played
    /// <paramref name="pitch"/> times as fast (higher and shorter above 1).
    /// </summary>
    /// <returns>The voice's id, unique for the backend's life.</returns>
    int StartVoice(AudioClip clip, float volume, float pitch, bool loop);

    /// <summary>Stops the voice; a voice that has already ended is ignored.</summary>
    void StopVoice(int voice);

    /// <summary>Changes the volume of a playing voice (0 mutes it while it keeps playing); an ended voice is ignored.</summary>
    void SetVoiceVolume(int voice, float volume);
}
