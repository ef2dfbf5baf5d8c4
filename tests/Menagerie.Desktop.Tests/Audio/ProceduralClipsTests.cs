/*
 * Checks the generated sound clips as raw sample arrays, without playing them. One theory runs per
 * clip name taken from `ProceduralClips.CreateSamples`, and the other tests cover repeatability
 * and the `Synth` helpers for tones and sequences.
 */
using Menagerie.Desktop.Audio;

namespace Menagerie.Desktop.Tests.Audio;

public class ProceduralClipsTests
{
    public static TheoryData<string> ClipNames => [.. ProceduralClips.CreateSamples().Keys];

    [Theory]
    [MemberData(nameof(ClipNames))]
    public void Every_clip_is_audible_in_range_and_free_of_clicks_at_its_ends(string name)
    {
        var samples = ProceduralClips.CreateSamples()[name];

        // Between a fiftieth of a second (20 ms) and two seconds of samples.
        Assert.InRange(samples.Length, Synth.SampleRate / 50, Synth.SampleRate * 2);
        Assert.All(samples, s => Assert.InRange(s, -1f, 1f));
        Assert.True(Rms(samples) > 0.02, $"{name} is nearly silent");
        Assert.True(MathF.Abs(samples[0]) < 0.01f && MathF.Abs(samples[^1]) < 0.01f, $"{name} starts or ends with a jump");
    }

    [Fact]
    public void Clips_are_the_same_on_every_start()
    {
        var first = ProceduralClips.CreateSamples();
        var second = ProceduralClips.CreateSamples();

        Assert.All(first, pair => Assert.Equal(pair.Value, second[pair.Key]));
    }

    [Fact]
    public void A_tone_has_the_pitch_it_was_asked_for()
    {
        var samples = Synth.Tone(Synth.Wave.Sine, 440f, 440f, 0.5f, 0.001f, 1f);

        // A sine rises through zero once a cycle, so 440 Hz for 0.5 s gives about 220 crossings;
        // the range leaves room for the ends.
        var upwardCrossings = samples.Zip(samples.Skip(1)).Count(p => p.First < 0f && p.Second >= 0f);

        Assert.InRange(upwardCrossings, 218, 221);
    }

    [Fact]
    public void A_sequence_starts_each_clip_a_step_later_and_a_loud_mix_is_scaled_into_range()
    {
        var loud = Enumerable.Repeat(0.9f, 100).ToArray();

        var sequence = Synth.Sequence(50f / Synth.SampleRate, loud, loud);

        // The second clip starts at sample 50 and runs for 100, hence 150. Samples 50 to 99
        // overlap and sum to 1.8, which is scaled to 1, so the lone 0.9 at either end drops to
        // 0.5.
        Assert.Equal(150, sequence.Length);
        Assert.Equal(1f, sequence.Max(), 3);
        Assert.Equal(sequence[0], sequence[149], 3);
        Assert.True(sequence[75] > sequence[0]);
    }

    private static double Rms(float[] samples) => Math.Sqrt(samples.Average(s => (double)s * s));
}
