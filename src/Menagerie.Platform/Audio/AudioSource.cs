using Menagerie.Platform.Scenes;

namespace Menagerie.Platform.Audio;

/// <summary>
/// Plays sounds on its object: one main clip (<see cref="Play"/>, which <see cref="IsPlaying"/> and
/// <see cref="Time"/> follow) and any number of overlapping one-shots. Volume and mute, its own and the
/// world's (<see cref="AudioSystem.Muted"/>), apply to every voice at once; a source that is disabled or
/// deactivated falls silent.
/// </summary>
public sealed class AudioSource : Component
{
    private readonly List<OneShot> oneShots = [];
    private int mainVoice;
    private float mainPitch = 1f;
    private float volume = 1f;
    private bool mute;

    /// <summary>The clip <see cref="Play"/> starts.</summary>
    public AudioClip? Clip { get; set; }

    /// <summary>Whether <see cref="Play"/> loops the clip; a change applies from the next <see cref="Play"/>.</summary>
    public bool Loop { get; set; }

    /// <summary>
    /// How many one-shots of one clip may sound at once; a further play cuts the oldest of them, so a burst of one
    /// sound neither piles up into clipping nor drowns the rest. 0 allows any number.
    /// </summary>
    public int MaxVoicesPerClip { get; set; }

    /// <summary>
    /// Seconds within which a one-shot of a clip that is already starting on this source is dropped: copies that
    /// close together sound as one sound, only louder (three coins landing in one frame would add up to three
    /// times the level). 0 keeps every play.
    /// </summary>
    public float RepeatGapSeconds { get; set; }

    /// <summary>How many times as fast <see cref="Play"/> plays the clip (above 0); a change applies from the next <see cref="Play"/>.</summary>
    public float Pitch { get; set; } = 1f;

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

    /// <summary>Music follows the world's <see cref="AudioSystem.MusicVolume"/> on top of its own volume.</summary>
    public bool IsMusic { get; set; }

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

        mainVoice = Backend.StartVoice(Clip, EffectiveVolume(1f), ValidPitch(Pitch), Loop);
        mainPitch = ValidPitch(Pitch);
        Time = 0f;
        World.Audio().Track(this);
    }

    /// <summary>
    /// Plays <paramref name="clip"/> once over whatever is playing, at <see cref="Volume"/> × <paramref name="volumeScale"/>
    /// and <paramref name="pitch"/> times as fast.
    /// </summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f, float pitch = 1f)
    {
        if (!CanPlay())
        {
            return;
        }

        pitch = ValidPitch(pitch);
        if (IsStarting(clip))
        {
            return;
        }

        MakeRoomFor(clip);
        var voice = Backend.StartVoice(clip, EffectiveVolume(volumeScale), pitch, loop: false);
        oneShots.Add(new OneShot(voice, clip, volumeScale, clip.Length / pitch));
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

    /// <summary>Applies a change of volume or of the world's mute to every voice still sounding.</summary>
    internal void RefreshVolumes()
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
        Time += seconds * mainPitch;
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

    private bool IsStarting(AudioClip clip)
    {
        foreach (var oneShot in oneShots)
        {
            if (oneShot.Clip == clip && oneShot.Age < RepeatGapSeconds)
            {
                return true;
            }
        }

        return false;
    }

    private void MakeRoomFor(AudioClip clip)
    {
        var oldest = -1;
        var count = 0;
        for (var i = 0; i < oneShots.Count; i++)
        {
            if (oneShots[i].Clip == clip && count++ == 0)
            {
                oldest = i;
            }
        }

        if (MaxVoicesPerClip > 0 && count >= MaxVoicesPerClip)
        {
            Backend.StopVoice(oneShots[oldest].Voice);
            oneShots.RemoveAt(oldest);
        }
    }

    private float EffectiveVolume(float scale)
    {
        var audio = World.Audio();
        return mute || audio.Muted || audio.Silenced ? 0f : volume * scale * (IsMusic ? audio.MusicVolume : 1f);
    }

    /// <summary>A pitch of 0 or below (or not a number) would never end; it plays at normal speed instead.</summary>
    private static float ValidPitch(float pitch) => pitch > 0f && float.IsFinite(pitch) ? pitch : 1f;

    private sealed class OneShot(int voice, AudioClip clip, float scale, float duration)
    {
        public int Voice { get; } = voice;

        public AudioClip Clip { get; } = clip;

        public float Scale { get; } = scale;

        public float Duration { get; } = duration;

        public float Remaining { get; set; } = duration;

        /// <summary>Seconds since the voice started.</summary>
        public float Age => Duration - Remaining;
    }
}
