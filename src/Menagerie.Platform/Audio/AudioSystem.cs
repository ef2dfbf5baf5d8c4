using Menagerie.Platform.Core;

namespace Menagerie.Platform.Audio;

/// <summary>
/// Carries the audio sources' commands to the sound device and moves their voices on in real time, so a
/// clip ends after its length even while the game is paused or sped up.
/// </summary>
public sealed class AudioSystem : IWorldSystem
{
    private readonly List<AudioSource> sounding = [];
    private readonly World world;
    private bool muted;

    internal AudioSystem(World world) => this.world = world;

    public int Order => 500;

    /// <summary>The sound device; set it before anything plays. Records silently until the desktop attaches its own.</summary>
    public IAudioBackend Backend { get; set; } = new SilentAudioBackend();

    /// <summary>Silences every source of the world while their voices play on; the player's sound switch.</summary>
    public bool Muted
    {
        get => muted;
        set
        {
            if (muted == value)
            {
                return;
            }

            muted = value;
            foreach (var source in sounding)
            {
                source.RefreshVolumes();
            }
        }
    }

    void IWorldSystem.OnUpdate(float deltaSeconds)
    {
        var seconds = world.Time.UnscaledDeltaTime;
        foreach (var source in sounding)
        {
            source.Advance(seconds);
        }

        sounding.RemoveAll(static s => !s.IsSounding);
    }

    internal void Track(AudioSource source)
    {
        if (!sounding.Contains(source))
        {
            sounding.Add(source);
        }
    }
}
