namespace Menagerie.Platform.Audio;

/// <summary>
/// Small building blocks for the game's sounds, all mono float PCM in [-1, 1]: tones with a pitch glide,
/// noise, envelopes and mixing. Everything is deterministic so a clip sounds the same on every start.
/// </summary>
public static class Synth
{
    public const int SampleRate = 44_100;

    public enum Wave
    {
        Sine,
        Square,
        Triangle,
    }

    public static int SampleCount(float seconds) => Math.Max(1, (int)MathF.Round(seconds * SampleRate));

    /// <summary>A tone gliding from <paramref name="startHz"/> to <paramref name="endHz"/>, shaped by a pluck envelope.</summary>
    public static float[] Tone(Wave wave, float startHz, float endHz, float seconds, float attackSeconds, float amplitude)
    {
        var samples = new float[SampleCount(seconds)];
        var phase = 0d;
        for (var i = 0; i < samples.Length; i++)
        {
            var t = (float)i / samples.Length;
            var hz = startHz + ((endHz - startHz) * t);
            phase += hz / SampleRate;
            samples[i] = amplitude * Shape(wave, phase) * Pluck(i, samples.Length, attackSeconds);
        }

        return samples;
    }

    /// <summary>White noise swelling in and out, low-passed by a one-pole filter whose cutoff sweeps.</summary>
    public static float[] Swoosh(float seconds, float amplitude, int seed)
    {
        var random = new Random(seed);
        var samples = new float[SampleCount(seconds)];
        var filtered = 0f;
        for (var i = 0; i < samples.Length; i++)
        {
            var t = (float)i / samples.Length;
            var smoothing = 0.02f + (0.25f * MathF.Sin(MathF.PI * t));
            filtered += smoothing * (WhiteNoise(random) - filtered);
            samples[i] = amplitude * 3f * filtered * MathF.Sin(MathF.PI * t);
        }

        return Limit(samples);
    }

    /// <summary>A short burst of noise with a steep decay, like a mechanical click.</summary>
    public static float[] Click(float seconds, float amplitude, int seed)
    {
        var random = new Random(seed);
        var samples = new float[SampleCount(seconds)];
        for (var i = 0; i < samples.Length; i++)
        {
            var decay = MathF.Exp(-8f * i / samples.Length);
            samples[i] = amplitude * decay * WhiteNoise(random) * Pluck(i, samples.Length, 0.001f);
        }

        return samples;
    }

    /// <summary>A bell: a fundamental with inharmonic partials, each decaying at its own rate.</summary>
    public static float[] Bell(float hz, float seconds, float amplitude)
    {
        ReadOnlySpan<(float Ratio, float Gain, float Decay)> partials = [(1f, 1f, 3f), (2.76f, 0.5f, 5f), (5.4f, 0.25f, 8f)];
        var samples = new float[SampleCount(seconds)];
        for (var i = 0; i < samples.Length; i++)
        {
            var t = (float)i / SampleRate;
            var sum = 0f;
            foreach (var (ratio, gain, decay) in partials)
            {
                sum += gain * MathF.Sin(2f * MathF.PI * hz * ratio * t) * MathF.Exp(-decay * t);
            }

            samples[i] = amplitude * sum / 1.75f * Pluck(i, samples.Length, 0.002f);
        }

        return samples;
    }

    /// <summary>
    /// A seamless loop of surf: low-passed noise under slow swells whose periods divide the loop, with the tail
    /// cross-faded into the head so the seam cannot be heard.
    /// </summary>
    public static float[] Surf(float seconds, int seed)
    {
        var random = new Random(seed);
        var length = SampleCount(seconds);
        var fade = Math.Min(length / 4, SampleCount(0.5f));
        var raw = new float[length + fade];
        var (low, lower) = (0f, 0f);
        for (var i = 0; i < raw.Length; i++)
        {
            var t = (float)(i % length) / length;
            var swell = 0.55f + (0.3f * MathF.Sin(2f * MathF.PI * 2f * t)) + (0.15f * MathF.Sin((2f * MathF.PI * 3f * t) + 1.3f));
            low += (0.02f + (0.06f * swell)) * (WhiteNoise(random) - low);
            lower += 0.01f * (low - lower);
            raw[i] = (swell * low) + (4f * lower);
        }

        var loop = raw[..length];
        for (var i = 0; i < fade; i++)
        {
            var weight = (float)i / fade;
            loop[i] = (raw[i] * weight) + (raw[length + i] * (1f - weight));
        }

        return loop;
    }

    /// <summary>
    /// A seamless loop of an engine's hum: <paramref name="hz"/> with its second and third harmonics, throbbing
    /// <paramref name="throbsPerLoop"/> times a loop. Every frequency is rounded to a whole number of cycles per loop,
    /// so the last sample runs on into the first.
    /// </summary>
    public static float[] Drone(float seconds, float hz, int throbsPerLoop)
    {
        var samples = new float[SampleCount(seconds)];
        var loop = (float)samples.Length / SampleRate;
        var cycles = MathF.Max(1f, MathF.Round(hz * loop));
        ReadOnlySpan<(float Harmonic, float Gain)> partials = [(1f, 1f), (2f, 0.45f), (3f, 0.2f)];
        for (var i = 0; i < samples.Length; i++)
        {
            var t = (float)i / samples.Length;
            var sum = 0f;
            foreach (var (harmonic, gain) in partials)
            {
                sum += gain * MathF.Sin(2f * MathF.PI * cycles * harmonic * t);
            }

            var throb = 0.8f + (0.2f * MathF.Sin(2f * MathF.PI * throbsPerLoop * t));
            samples[i] = sum * throb;
        }

        return Limit(samples);
    }

    /// <summary>Scales the clip so its loudest sample reaches <paramref name="peak"/>, the level it is mixed at.</summary>
    public static float[] Normalize(float[] samples, float peak)
    {
        var loudest = Peak(samples);
        if (loudest > 0f)
        {
            for (var i = 0; i < samples.Length; i++)
            {
                samples[i] *= peak / loudest;
            }
        }

        return samples;
    }

    public static float Peak(float[] samples) => samples.Length == 0 ? 0f : samples.Max(MathF.Abs);

    /// <summary>Lays clips one after another, each starting <paramref name="stepSeconds"/> after the previous, overlapping.</summary>
    public static float[] Sequence(float stepSeconds, params float[][] clips)
    {
        var step = SampleCount(stepSeconds);
        var length = clips.Select((clip, index) => (index * step) + clip.Length).DefaultIfEmpty(0).Max();
        var result = new float[length];
        for (var c = 0; c < clips.Length; c++)
        {
            MixInto(result, clips[c], c * step);
        }

        return Limit(result);
    }

    private static void MixInto(float[] target, float[] clip, int offset)
    {
        for (var i = 0; i < clip.Length; i++)
        {
            target[offset + i] += clip[i];
        }
    }

    /// <summary>Scales the whole clip down when it would clip.</summary>
    private static float[] Limit(float[] samples)
    {
        var peak = Peak(samples);
        if (peak > 1f)
        {
            for (var i = 0; i < samples.Length; i++)
            {
                samples[i] /= peak;
            }
        }

        return samples;
    }

    private static float WhiteNoise(Random random) => ((float)random.NextDouble() * 2f) - 1f;

    private static float Shape(Wave wave, double phase)
    {
        var cycle = (float)(phase - Math.Floor(phase));
        return wave switch
        {
            Wave.Square => cycle < 0.5f ? 0.6f : -0.6f,
            Wave.Triangle => (4f * MathF.Abs(cycle - 0.5f)) - 1f,
            _ => MathF.Sin(2f * MathF.PI * cycle),
        };
    }

    /// <summary>A quick linear attack, then an exponential decay that reaches silence at the last sample (no click at either end).</summary>
    private static float Pluck(int index, int length, float attackSeconds)
    {
        var attackSamples = Math.Max(1, (int)(attackSeconds * SampleRate));
        var attack = Math.Min(1f, (float)index / attackSamples);
        var t = (float)index / Math.Max(1, length - 1);
        var decay = MathF.Exp(-4f * t) * (1f - t);
        return attack * decay;
    }
}
