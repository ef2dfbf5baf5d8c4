/*
 * Checks the sample arrays that Synth makes by measuring them: zero crossings for pitch, values at
 * chosen positions for mixing and scaling, and the step from last to first sample for looping.
 */
using Menagerie.Platform.Audio;

namespace Menagerie.Platform.Tests.Audio;

public class SynthTests
{
    [Fact]
    public void A_tone_has_the_pitch_it_was_asked_for()
    {
        var samples = Synth.Tone(Synth.Wave.Sine, 440f, 440f, 0.5f, 0.001f, 1f);

        // A sine crosses zero upwards once per cycle, so half a second at 440 Hz gives about 220
        // crossings. The range leaves room at both ends.
        var upwardCrossings = samples.Zip(samples.Skip(1)).Count(p => p.First < 0f && p.Second >= 0f);

        Assert.InRange(upwardCrossings, 218, 221);
    }

    [Fact]
    public void A_sequence_starts_each_clip_a_step_later_and_a_loud_mix_is_scaled_into_range()
    {
        var loud = Enumerable.Repeat(0.9f, 100).ToArray();

        // The second clip starts 50 samples in, so the mix is 50 + 100 = 150 long. The middle 50
        // samples add up to 1.8 and are scaled to 1, which takes the parts with one clip from 0.9
        // to 0.5.
        var sequence = Synth.Sequence(50f / Synth.SampleRate, loud, loud);

        Assert.Equal(150, sequence.Length);
        Assert.Equal(1f, sequence.Max(), 3);
        Assert.Equal(sequence[0], sequence[149], 3);
        Assert.True(sequence[75] > sequence[0]);
    }

    [Theory]
    [InlineData(0.3f)]
    [InlineData(1f)]
    public void Normalizing_brings_the_loudest_sample_to_the_peak_and_keeps_the_shape(float peak)
    {
        float[] samples = [0.1f, -0.5f, 0.25f];

        var normalized = Synth.Normalize(samples, peak);

        Assert.Equal(peak, Synth.Peak(normalized), 5);
        Assert.Equal(-peak, normalized[1], 5);
        Assert.Equal(normalized[0] * 2.5f, normalized[2], 5);
    }

    [Fact]
    public void Surf_loops_without_a_seam_and_is_the_same_on_every_start()
    {
        var surf = Synth.Surf(2f, seed: 3);

        var largestStep = surf.Zip(surf.Skip(1)).Max(p => MathF.Abs(p.Second - p.First));
        var seam = MathF.Abs(surf[0] - surf[^1]);

        Assert.Equal(Synth.SampleCount(2f), surf.Length);
        Assert.True(seam <= largestStep * 1.5f, $"seam {seam} against the largest step {largestStep}");
        Assert.Equal(surf, Synth.Surf(2f, seed: 3));
        // Silence would pass the seam check too, so the surf must also be audible.
        Assert.True(Synth.Peak(surf) > 0.01f);
    }
}
