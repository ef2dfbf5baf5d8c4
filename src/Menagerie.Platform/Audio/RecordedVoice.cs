namespace Menagerie.Platform.Audio;

/// <summary>A voice that a <see cref="SilentAudioBackend"/> was asked to play, as it stands now.</summary>
public sealed class RecordedVoice(int id, AudioClip clip, float volume, float pitch, bool loop)
{
    public int Id { get; } = id;

    public AudioClip Clip { get; } = clip;

    public bool Loop { get; } = loop;

    public float Pitch { get; } = pitch;

    /// <summary>The volume last asked for.</summary>
    public float Volume { get; internal set; } = volume;

    /// <summary>True once the voice was stopped explicitly (not when it ran out by itself).</summary>
    public bool IsStopped { get; internal set; }
}
