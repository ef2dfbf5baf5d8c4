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
    private readonly List<int> ended = [];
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

    public int StartVoice(AudioClip clip, float volume, float pitch, bool loop)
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
        Raylib.SetSoundPitch(alias, pitch);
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
        // The ended voices are let go after the walk, which a removal in the middle of it would break.
        ended.Clear();
        foreach (var (voice, playing) in voices)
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
                ended.Add(voice);
            }
        }

        foreach (var voice in ended)
        {
            StopVoice(voice);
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
