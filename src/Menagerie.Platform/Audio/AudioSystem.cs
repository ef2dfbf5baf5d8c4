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
    private readonly HashSet<object> silencers = [];
    private float musicVolume = 1f;

    internal AudioSystem(World world) => this.world = world;

    public int Order => 500;

    /// <summary>The sound device; set it before anything plays. Records silently until the desktop attaches its own.</summary>
    public IAudioBackend Backend { get; set; } = new SilentAudioBackend();

    /// <summary>Silences every source of the world while their voices play on; the player's sound switch.</summary>
    public bool Muted
    {
        get => muted;
        set => Refresh(ref muted, value);
    }

    /// <summary>Whether anything silences the world on top of the player's mute (<see cref="Silence"/>).</summary>
    public bool Silenced => silencers.Count > 0;

    /// <summary>Silences every source while any reason holds (a window in the background, a sound switch off).</summary>
    public void Silence(object reason, bool silent)
    {
        var wasSilenced = Silenced;
        if (silent)
        {
            silencers.Add(reason);
        }
        else
        {
            silencers.Remove(reason);
        }

        if (wasSilenced != Silenced)
        {
            RefreshAll();
        }
    }

    /// <summary>0 to 1: the volume of the sources marked as music, on top of their own.</summary>
    public float MusicVolume
    {
        get => musicVolume;
        set => Refresh(ref musicVolume, float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 1f);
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

    private void Refresh<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
        {
            return;
        }

        field = value;
        RefreshAll();
    }

    private void RefreshAll()
    {
        foreach (var source in sounding)
        {
            source.RefreshVolumes();
        }
    }

    internal void Track(AudioSource source)
    {
        if (!sounding.Contains(source))
        {
            sounding.Add(source);
        }
    }
}
