using Menagerie.Platform.Core;
using Raylib_cs;

namespace Menagerie.Desktop.Audio;

/// <summary>
/// The audio device and the game's synthesised clips loaded into it. Without a device the bank stays
/// silent: one warning is logged and every play is skipped.
/// </summary>
public sealed class SoundBank : IDisposable
{
    private readonly Dictionary<string, Sound> sounds = new(StringComparer.Ordinal);

    private SoundBank(bool isAudible) => IsAudible = isAudible;

    public bool IsAudible { get; }

    public IEnumerable<string> Names => sounds.Keys;

    public static SoundBank Open(GameLog log)
    {
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
        {
            log.Warning("No sound device could be opened; the game runs silently.");
            return new SoundBank(isAudible: false);
        }

        var bank = new SoundBank(isAudible: true);
        foreach (var (name, samples) in ProceduralClips.CreateAll())
        {
            bank.sounds[name] = Load(samples, Synth.SampleRate);
        }

        log.Info($"Sound ready: {bank.sounds.Count} clips.");
        return bank;
    }

    /// <summary>Loads mono float PCM into a playable sound; Raylib copies the samples, so the array is not kept.</summary>
    public static unsafe Sound Load(float[] samples, int sampleRate)
    {
        fixed (float* data = samples)
        {
            var wave = new Wave
            {
                SampleCount = (uint)samples.Length,
                SampleRate = (uint)sampleRate,
                SampleSize = 32,
                Channels = 1,
                Data = data,
            };
            return Raylib.LoadSoundFromWave(wave);
        }
    }

    public void Play(string name, float volume = 1f)
    {
        if (sounds.TryGetValue(name, out var sound))
        {
            Raylib.SetSoundVolume(sound, volume);
            Raylib.PlaySound(sound);
        }
    }

    public void Dispose()
    {
        foreach (var sound in sounds.Values)
        {
            Raylib.UnloadSound(sound);
        }

        sounds.Clear();
        if (IsAudible)
        {
            Raylib.CloseAudioDevice();
        }
    }
}
