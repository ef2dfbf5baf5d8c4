using Menagerie.Platform.Audio;

namespace Menagerie.Playthrough.Tests;

/// <summary>
/// A sound device that keeps every voice with the moment it started, stopped and changed volume, and mixes them
/// afterwards into the one signal a speaker would get, so a test can measure how loud the game really gets.
/// </summary>
public sealed class Mixdown : IAudioBackend
{
    private readonly List<Voice> voices = [];

    /// <summary>Seconds since the recording began; the test moves it on every frame.</summary>
    public double Now { get; set; }

    public int VoiceCount => voices.Count;

    public int StartVoice(AudioClip clip, float volume, float pitch, bool loop)
    {
        voices.Add(new Voice(clip, pitch, loop, Now, volume));
        return voices.Count;
    }

    public void StopVoice(int voice)
    {
        if (Find(voice) is { } found)
        {
            found.End = Math.Min(found.End, Now);
        }
    }

    public void SetVoiceVolume(int voice, float volume) => Find(voice)?.Volumes.Add((Now, volume));

    /// <summary>The mix up to <see cref="Now"/>, second by second: its loudest sample, when that sounded, and its loudness.</summary>
    public IEnumerable<(float Peak, double At, double Rms)> Seconds()
    {
        const int Rate = Synth.SampleRate;
        var window = new float[Rate];
        for (var second = 0; second < Math.Floor(Now); second++)
        {
            Array.Clear(window);
            foreach (var voice in voices)
            {
                voice.MixInto(window, second, Rate);
            }

            var (peak, at, squares) = (0f, 0, 0d);
            for (var i = 0; i < window.Length; i++)
            {
                squares += (double)window[i] * window[i];
                if (MathF.Abs(window[i]) > peak)
                {
                    (peak, at) = (MathF.Abs(window[i]), i);
                }
            }

            yield return (peak, second + ((double)at / Rate), Math.Sqrt(squares / Rate));
        }
    }

    private Voice? Find(int voice) => voice >= 1 && voice <= voices.Count ? voices[voice - 1] : null;

    private sealed class Voice(AudioClip clip, float pitch, bool loop, double start, float volume)
    {
        public double End { get; set; } = loop ? double.MaxValue : start + (clip.Length / pitch);

        /// <summary>Each volume from the moment it was asked for.</summary>
        public List<(double From, float Volume)> Volumes { get; } = [(start, volume)];

        /// <summary>Adds this voice's share of the second <paramref name="second"/> into <paramref name="window"/>.</summary>
        public void MixInto(float[] window, int second, int rate)
        {
            var first = (int)Math.Ceiling((Math.Max(start, second) - second) * rate);
            var last = (int)Math.Min(window.Length, Math.Ceiling((Math.Min(End, second + 1d) - second) * rate));
            var volume = 0;
            for (var index = first; index < last; index++)
            {
                var t = second + ((double)index / rate);
                while (volume + 1 < Volumes.Count && Volumes[volume + 1].From <= t)
                {
                    volume++;
                }

                var sample = (long)((t - start) * pitch * clip.SampleRate);
                window[index] += clip.Samples[(int)(sample % clip.Samples.Length)] * Volumes[volume].Volume;
            }
        }
    }
}
