using Menagerie.Platform.Audio;
using Menagerie.Platform.Core;
using Raylib_cs;

namespace Menagerie.Desktop.Audio;

/// <summary>
/// Plays the engine's voices on the window's audio device. Each clip is uploaded once; each voice plays
/// through its own alias of it, so one clip can sound several times at once. Without a device the
/// backend stays silent (one warning) and still hands out voice ids.
/// </summary>
public sealed class RaylibAudioBackend : IAudioBackend, IDisposable
{
    private readonly Dictionary<AudioClip, Sound> uploaded = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<int, (Sound Alias, bool Loop)> voices = [];
    private int lastVoice;

    private RaylibAudioBackend(bool isAudible) => IsAudible = isAudible;

    public bool IsAudible { get; }

    public static RaylibAudioBackend Open(GameLog log)
    {
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
        {
            log.Warning("No sound device could be opened; the game runs silently.");
            return new RaylibAudioBackend(isAudible: false);
        }

        log.Info("Sound ready");
        return new RaylibAudioBackend(isAudible: true);
    }

    public int StartVoice(AudioClip clip, float volume, bool loop)
    {
        var voice = ++lastVoice;
        if (!IsAudible || clip.Samples.Length == 0)
        {
            return voice;
        }

        if (!uploaded.TryGetValue(clip, out var sound))
        {
            sound = Upload(clip);
            uploaded[clip] = sound;
        }

        var alias = Raylib.LoadSoundAlias(sound);
        Raylib.SetSoundVolume(alias, volume);
        Raylib.PlaySound(alias);
        voices[voice] = (alias, loop);
        return voice;
    }

    public void StopVoice(int voice)
    {
        if (voices.Remove(voice, out var playing))
        {
            Raylib.StopSound(playing.Alias);
            Raylib.UnloadSoundAlias(playing.Alias);
        }
    }

    public void SetVoiceVolume(int voice, float volume)
    {
        if (voices.TryGetValue(voice, out var playing))
        {
            Raylib.SetSoundVolume(playing.Alias, volume);
        }
    }

    /// <summary>Restarts looping voices that reached their end and lets the others go; call once per frame.</summary>
    public void Update()
    {
        foreach (var (voice, playing) in voices.ToArray())
        {
            if (Raylib.IsSoundPlaying(playing.Alias))
            {
                continue;
            }

            if (playing.Loop)
            {
                Raylib.PlaySound(playing.Alias);
            }
            else
            {
                StopVoice(voice);
            }
        }
    }

    public void Dispose()
    {
        foreach (var voice in voices.Keys.ToArray())
        {
            StopVoice(voice);
        }

        foreach (var sound in uploaded.Values)
        {
            Raylib.UnloadSound(sound);
        }

        uploaded.Clear();
        if (IsAudible)
        {
            Raylib.CloseAudioDevice();
        }
    }

    /// <summary>Raylib copies the samples while it converts them for the device, so the clip keeps its own array.</summary>
    private static unsafe Sound Upload(AudioClip clip)
    {
        fixed (float* data = clip.Samples)
        {
            var wave = new Wave
            {
                SampleCount = (uint)clip.Samples.Length,
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 32,
                Channels = 1,
                Data = data,
            };
            return Raylib.LoadSoundFromWave(wave);
        }
    }
}
