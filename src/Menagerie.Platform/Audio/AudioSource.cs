using Menagerie.Platform.Scenes;

namespace Menagerie.Platform.Audio;

/// <summary>
/// Plays sounds on its object: one main clip (<see cref="Play"/>, which <see cref="IsPlaying"/> and
/// <see cref="Time"/> follow) and any number of overlapping one-shots. Volume and mute apply to every
/// voice at once; a source that is disabled or deactivated falls silent.
/// </summary>
public sealed class AudioSource : Component
{
    private readonly List<OneShot> oneShots = [];
    private int mainVoice;
    private float volume = 1f;
    private bool mute;

    /// <summary>The clip <see cref="Play"/> starts.</summary>
    public AudioClip? Clip { get; set; }

    /// <summary>Whether <see cref="Play"/> loops the clip; a change applies from the next <see cref="Play"/>.</summary>
    public bool Loop { get; set; }

    /// <summary>0 to 1; a change reaches the voices already playing.</summary>
    public float Volume
    {
        get => volume;
        set
        {
            volume = Math.Clamp(value, 0f, 1f);
            RefreshVolumes();
        }
    }

    /// <summary>Silences every voice while they keep playing on.</summary>
    public bool Mute
    {
        get => mute;
        set
        {
            mute = value;
            RefreshVolumes();
        }
    }

    /// <summary>The main clip is playing (one-shots do not count).</summary>
    public bool IsPlaying => mainVoice != 0;

    /// <summary>Seconds into the main clip; 0 when it is not playing.</summary>
    public float Time { get; private set; }

    /// <summary>Whether any voice, main or one-shot, is still sounding.</summary>
    internal bool IsSounding => IsPlaying || oneShots.Count > 0;

    /// <summary>Starts <see cref="Clip"/> from its beginning, replacing a main clip that was playing.</summary>
    public void Play()
    {
        StopMain();
        if (Clip is null || !CanPlay())
        {
            return;
        }

        mainVoice = Backend.StartVoice(Clip, EffectiveVolume(1f), Loop);
        Time = 0f;
        World.Audio().Track(this);
    }

    /// <summary>Plays <paramref name="clip"/> once over whatever is playing, at <see cref="Volume"/> × <paramref name="volumeScale"/>.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        if (!CanPlay())
        {
            return;
        }

        var voice = Backend.StartVoice(clip, EffectiveVolume(volumeScale), loop: false);
        oneShots.Add(new OneShot(voice, volumeScale, clip.Length));
        World.Audio().Track(this);
    }

    /// <summary>Stops the main clip and every one-shot.</summary>
    public void Stop()
    {
        StopMain();
        foreach (var oneShot in oneShots)
        {
            Backend.StopVoice(oneShot.Voice);
        }

        oneShots.Clear();
    }

    /// <summary>Moves the voices on by <paramref name="seconds"/> of real time; voices past their clip's end are over.</summary>
    internal void Advance(float seconds)
    {
        AdvanceMain(seconds);
        foreach (var oneShot in oneShots)
        {
            oneShot.Remaining -= seconds;
        }

        oneShots.RemoveAll(static o => o.Remaining <= 0f);
    }

    protected internal override void OnDisable() => Stop();

    private IAudioBackend Backend => World.Audio().Backend;

    private void AdvanceMain(float seconds)
    {
        if (!IsPlaying)
        {
            return;
        }

        var length = Clip!.Length;
        Time += seconds;
        if (Time < length)
        {
            return;
        }

        if (Loop && length > 0f)
        {
            Time %= length;
        }
        else
        {
            mainVoice = 0;
            Time = 0f;
        }
    }

    private bool CanPlay()
    {
        if (IsActiveAndEnabled)
        {
            return true;
        }

        World.Log.Warning($"The audio source on '{Name}' is disabled and cannot play.");
        return false;
    }

    private void StopMain()
    {
        if (IsPlaying)
        {
            Backend.StopVoice(mainVoice);
            mainVoice = 0;
        }

        Time = 0f;
    }

    private float EffectiveVolume(float scale) => mute ? 0f : volume * scale;

    private void RefreshVolumes()
    {
        if (IsPlaying)
        {
            Backend.SetVoiceVolume(mainVoice, EffectiveVolume(1f));
        }

        foreach (var oneShot in oneShots)
        {
            Backend.SetVoiceVolume(oneShot.Voice, EffectiveVolume(oneShot.Scale));
        }
    }

    private sealed class OneShot(int voice, float scale, float remaining)
    {
        public int Voice { get; } = voice;

        public float Scale { get; } = scale;

        public float Remaining { get; set; } = remaining;
    }
}
