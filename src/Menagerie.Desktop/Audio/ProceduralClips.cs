/*
 * Builds the sound effects from Synth calls and hands them out keyed by name. CreateSamples holds
 * the recipes as raw sample arrays, and CreateAll wraps each array in an AudioClip carrying the
 * same name and the shared sample rate. Both synthesise afresh on each call, and
 * RaylibAudioBackend caches uploads by clip reference, so clips from a second call would be
 * uploaded again.
 */
using Menagerie.Platform.Audio;

namespace Menagerie.Desktop.Audio;

/// <summary>The game's sound effects, synthesised at start-up instead of shipped as files.</summary>
public static class ProceduralClips
{
    /// <summary>
    /// These names are the dictionary keys, compared ordinally, so a lookup must match their case.
    /// </summary>
    public const string Pop = "pop";
    public const string Coin = "coin";
    public const string Whoosh = "whoosh";
    public const string Chime = "chime";
    public const string CashRegister = "cashRegister";
    public const string LevelUp = "levelUp";
    public const string Click = "click";

    /// <summary>Every clip by name, made once per call.</summary>
    public static IReadOnlyDictionary<string, AudioClip> CreateAll() =>
        CreateSamples().ToDictionary(p => p.Key, p => new AudioClip(p.Key, p.Value, Synth.SampleRate), StringComparer.Ordinal);

    /// <summary>Every clip's mono float PCM at <see cref="Synth.SampleRate"/>.</summary>
    public static Dictionary<string, float[]> CreateSamples() => new(StringComparer.Ordinal)
    {
        [Pop] = Synth.Tone(Synth.Wave.Sine, 900f, 250f, 0.12f, 0.002f, 0.8f),
        [Coin] = Synth.Sequence(0.07f, Synth.Tone(Synth.Wave.Square, 988f, 988f, 0.08f, 0.002f, 0.5f), Synth.Tone(Synth.Wave.Square, 1319f, 1319f, 0.3f, 0.002f, 0.5f)),
        [Whoosh] = Synth.Swoosh(0.35f, 0.7f, seed: 7),
        [Chime] = Synth.Sequence(0.12f, Synth.Bell(1047f, 0.8f, 0.6f), Synth.Bell(1568f, 0.9f, 0.5f)),
        [CashRegister] = Synth.Sequence(0.06f, Synth.Click(0.05f, 0.6f, seed: 11), Synth.Click(0.05f, 0.5f, seed: 12), Synth.Bell(2093f, 0.7f, 0.6f)),
        [LevelUp] = Synth.Sequence(0.1f, Arpeggio([523f, 659f, 784f, 1047f])),
        [Click] = Synth.Tone(Synth.Wave.Triangle, 1400f, 1000f, 0.04f, 0.001f, 0.6f),
    };

    /// <summary>
    /// The last note gets 0.6f where the others get 0.2f: with four notes, only index 3 is held
    /// longer.
    /// </summary>
    private static float[][] Arpeggio(float[] notes) =>
        notes.Select((hz, index) => Synth.Tone(Synth.Wave.Triangle, hz, hz, index == notes.Length - 1 ? 0.6f : 0.2f, 0.004f, 0.7f)).ToArray();
}
