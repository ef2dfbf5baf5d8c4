using System.Runtime.InteropServices;
using Menagerie.Platform.Audio;
using Menagerie.Platform.Core;
using Raylib_cs;

namespace Menagerie.Desktop.Audio;

/// <summary>
/// Plays the engine's voices on the window's audio device. Each clip is uploaded once; each voice plays
/// through its own alias of it, so one clip can sound several times at once. A looping voice is streamed
/// from the clip's WAV bytes instead, which the device wraps round without a gap. Without a device the
/// backend stays silent (one warning) and still hands out voice ids.
/// </summary>
public sealed class RaylibAudioBackend : IAudioBackend, IDisposable
{
    private readonly Dictionary<AudioClip, Sound> uploaded = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<AudioClip, LoopFile> loopFiles = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<int, Sound> voices = [];
    private readonly Dictionary<int, Music> loops = [];
    private readonly List<int> ended = [];
    private int lastVoice;

    /// <summary>Frames in each half of a stream's buffer: a third of a second at 44.1 kHz.</summary>
    private const int StreamBufferFrames = 16_384;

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

        // A stream's buffer outlasts a long frame (a level being built), so a loop does not stutter through it.
        Raylib.SetAudioStreamBufferSizeDefault(StreamBufferFrames);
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

        if (loop)
        {
            loops[voice] = StartLoop(clip, volume, pitch);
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
        voices[voice] = alias;
        return voice;
    }

    public void StopVoice(int voice)
    {
        if (voices.Remove(voice, out var alias))
        {
            Raylib.StopSound(alias);
            Raylib.UnloadSoundAlias(alias);
        }
        else if (loops.Remove(voice, out var music))
        {
            Raylib.StopMusicStream(music);
            Raylib.UnloadMusicStream(music);
        }
    }

    public void SetVoiceVolume(int voice, float volume)
    {
        if (voices.TryGetValue(voice, out var alias))
        {
            Raylib.SetSoundVolume(alias, volume);
        }
        else if (loops.TryGetValue(voice, out var music))
        {
            Raylib.SetMusicVolume(music, volume);
        }
    }

    /// <summary>Feeds the looping streams and lets the voices that ended go; call once per frame.</summary>
    public void Update()
    {
        foreach (var music in loops.Values)
        {
            Raylib.UpdateMusicStream(music);
        }

        // The ended voices are let go after the walk, which a removal in the middle of it would break.
        ended.Clear();
        foreach (var (voice, alias) in voices)
        {
            if (!Raylib.IsSoundPlaying(alias))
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
        foreach (var voice in voices.Keys.Concat(loops.Keys).ToArray())
        {
            StopVoice(voice);
        }

        foreach (var file in loopFiles.Values)
        {
            file.Dispose();
        }

        loopFiles.Clear();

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

    private unsafe Music StartLoop(AudioClip clip, float volume, float pitch)
    {
        if (!loopFiles.TryGetValue(clip, out var file))
        {
            file = new LoopFile(WavFile.Encode(clip));
            loopFiles[clip] = file;
        }

        Music music;
        fixed (byte* type = ".wav\0"u8)
        {
            music = Raylib.LoadMusicStreamFromMemory((sbyte*)type, file.Data, file.Length);
        }

        music.Looping = true;
        Raylib.SetMusicVolume(music, volume);
        Raylib.SetMusicPitch(music, pitch);
        Raylib.PlayMusicStream(music);
        return music;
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

    /// <summary>A loop's WAV bytes outside the managed heap: the stream reads them while it plays, so they must not move.</summary>
    private sealed unsafe class LoopFile : IDisposable
    {
        public LoopFile(byte[] bytes)
        {
            Length = bytes.Length;
            Data = (byte*)NativeMemory.Alloc((nuint)bytes.Length);
            bytes.CopyTo(new Span<byte>(Data, bytes.Length));
        }

        public byte* Data { get; private set; }

        public int Length { get; }

        public void Dispose()
        {
            NativeMemory.Free(Data);
            Data = null;
        }
    }
}
