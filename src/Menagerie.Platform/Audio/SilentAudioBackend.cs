namespace Menagerie.Platform.Audio;

/// <summary>Plays nothing and records every voice it is asked for: the backend of tests and of machines without a sound device.</summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    private readonly List<RecordedVoice> voices = [];

    /// <summary>Every voice started, in order.</summary>
    public IReadOnlyList<RecordedVoice> Voices => voices;

    public int StartVoice(AudioClip clip, float volume, float pitch, bool loop)
    {
        var voice = new RecordedVoice(voices.Count + 1, clip, volume, pitch, loop);
        voices.Add(voice);
        return voice.Id;
    }

    public void StopVoice(int voice)
    {
        if (Find(voice) is { } found)
        {
            found.IsStopped = true;
        }
    }

    public void SetVoiceVolume(int voice, float volume)
    {
        if (Find(voice) is { IsStopped: false } found)
        {
            found.Volume = volume;
        }
    }

    private RecordedVoice? Find(int voice) => voice >= 1 && voice <= voices.Count ? voices[voice - 1] : null;
}
