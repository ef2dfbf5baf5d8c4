/*
 * Measures the samples of the game's sound clips against limits on length, level, edges and
 * loudness. Clips are split into loops, which must join end to start, and effects, which must
 * begin and end near silence. The theories pass clip names, and Clip looks each one up again in
 * GameSounds.All.
 */
using Menagerie.Content.Sounds;
using Menagerie.Platform.Audio;

namespace Menagerie.Tests.Content;

public class GameSoundsTests
{
    public static TheoryData<string> EffectNames => [.. Effects.Select(c => c.Name)];

    public static TheoryData<string> LoopNames => [.. GameSounds.Loops.Select(c => c.Name)];

    /// <summary>
    /// Whatever is not listed as a loop is tested as an effect, so a new loop missing from Loops
    /// would face the effect limits.
    /// </summary>
    private static IEnumerable<AudioClip> Effects => GameSounds.All.Except(GameSounds.Loops);

    [Theory]
    [MemberData(nameof(EffectNames))]
    public void Every_effect_is_short_audible_under_its_level_and_free_of_clicks_at_its_ends(string name)
    {
        var samples = Clip(name).Samples;

        // The bounds are a fiftieth of a second and two seconds' worth of samples.
        Assert.InRange(samples.Length, Synth.SampleRate / 50, Synth.SampleRate * 2);
        Assert.InRange(Synth.Peak(samples), GameSounds.TickPeak * 0.99f, GameSounds.EffectPeak * 1.001f);
        // Peak alone would let a single spike in a silent clip pass; the root mean square looks at
        // the whole clip.
        Assert.True(Rms(samples) > 0.01, $"{name} is nearly silent");
        Assert.True(MathF.Abs(samples[0]) < 0.01f && MathF.Abs(samples[^1]) < 0.01f, $"{name} starts or ends with a jump");
    }

    [Theory]
    [MemberData(nameof(LoopNames))]
    public void A_loop_runs_from_its_last_sample_into_its_first_with_no_jump_larger_than_inside_it(string name)
    {
        var samples = Clip(name).Samples;
        // Pairs each sample with its successor. For 0, 0.2, 0.1 the steps are 0.2 and 0.1, so the
        // seam from 0.1 back to 0 is within the largest step and passes.
        var largestStep = samples.Zip(samples.Skip(1), (a, b) => MathF.Abs(b - a)).Max();

        Assert.True(MathF.Abs(samples[0] - samples[^1]) <= largestStep, $"{name} jumps {MathF.Abs(samples[0] - samples[^1]):0.0000} at its seam, at most {largestStep:0.0000} inside");
        Assert.InRange(Synth.Peak(samples), GameSounds.AmbiencePeak * 0.99f, GameSounds.AmbiencePeak * 1.001f);
    }

    [Fact]
    public void The_sea_is_a_long_soft_loop_well_under_the_effects()
    {
        var sea = GameSounds.SeaAmbience;

        Assert.True(sea.Length >= 4f);
        Assert.Equal(GameSounds.AmbiencePeak, Synth.Peak(sea.Samples), 3);
        Assert.True(Rms(sea.Samples) < Effects.Min(c => Rms(c.Samples)), "the sea is louder than an effect");
    }

    [Fact]
    public void The_sea_under_the_most_voices_of_the_loudest_effect_stays_clear_of_clipping()
    {
        // Mixed peaks add at most, so this bounds the loudest moment the shared player allows.
        var loudest = GameSounds.All.Max(c => Synth.Peak(c.Samples));

        Assert.True(Synth.Peak(GameSounds.SeaAmbience.Samples) + (GameSounds.VoicesPerClip * loudest) < 1f);
    }

    [Fact]
    public void The_effects_are_balanced_within_a_range_of_loudness_and_every_clip_has_its_own_name()
    {
        var loudness = Effects.Select(c => Rms(c.Samples)).ToList();

        // The loudest effect must stay under five times the quietest: 0.2 against 0.05 is a ratio
        // of 4 and passes.
        Assert.True(loudness.Max() / loudness.Min() < 5.0, $"loudness from {loudness.Min():0.000} to {loudness.Max():0.000}");
        // Names must be unique because Clip uses Single, which throws when two clips share one.
        Assert.Equal(GameSounds.All.Count, GameSounds.All.Select(c => c.Name).Distinct().Count());
    }

    private static AudioClip Clip(string name) => GameSounds.All.Single(c => c.Name == name);

    /// <summary>
    /// Widening to double before squaring keeps precision over long clips. An empty clip makes
    /// Average throw.
    /// </summary>
    private static double Rms(float[] samples) => Math.Sqrt(samples.Average(s => (double)s * s));
}
