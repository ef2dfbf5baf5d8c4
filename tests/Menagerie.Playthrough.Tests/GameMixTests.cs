/*
 * Plays a new game without a screen for some minutes, records each sound in a Mixdown, and checks
 * the summed signal second by second. The mixdown must become the audio backend before the first
 * step, and its clock must be moved on before each step.
 */
using Menagerie.Autopilot;
using Menagerie.Content.Sounds;
using Menagerie.Platform.Audio;
using Menagerie.Platform.Storage;

namespace Menagerie.Playthrough.Tests;

public sealed class GameMixTests
{
    /// <summary>The first minutes of a new game hold its busiest sounds: catches, drops, payments, pay-ins and level-ups.</summary>
    private const double PlayedSeconds = 6 * 60;

    /// <summary>A fifth below full scale, kept for the moments these minutes do not reach.</summary>
    private const float Headroom = 0.8f;

    /// <summary>
    /// Loudness of the sea clip alone at full volume, as the root of the mean squared sample.
    /// </summary>
    private static double SeaRms => Math.Sqrt(GameSounds.SeaAmbience.Samples.Average(s => (double)s * s));

    [Fact]
    public void A_new_game_played_for_minutes_never_sums_to_clipping_and_the_sea_sounds_all_through_it()
    {
        using var save = new MemoryKeyValueStore();
        using var play = new HeadlessPlay(save, seed: 1);
        var mix = new Mixdown();
        play.World.Audio().Backend = mix;

        for (var frame = 0; frame * HeadlessPlay.FrameSeconds < PlayedSeconds; frame++)
        {
            // Set before the step so that voices starting in this frame get this frame's time.
            mix.Now = frame * HeadlessPlay.FrameSeconds;
            play.Step();
        }

        // Seconds mixes lazily, so the list keeps the two queries below from mixing everything
        // twice.
        var seconds = mix.Seconds().ToList();
        var (peak, at, _) = seconds.MaxBy(s => s.Peak);
        // Leaves out the opening second, which may begin before the sea has started.
        var quietest = seconds.Skip(1).Min(s => s.Rms);
        // Guards the other checks against passing on a game that hardly made a sound.
        Assert.True(mix.VoiceCount > 500, $"only {mix.VoiceCount} sounds in {PlayedSeconds} s of play");
        Assert.True(peak < Headroom, $"the mix reaches {peak:0.000} at {at:0.0} s");
        Assert.True(peak > GameSounds.EffectPeak, $"the loudest moment, {peak:0.000} at {at:0.0} s, is no louder than one sound");
        Assert.True(quietest > SeaRms / 2, $"a second of the game is almost silent ({quietest:0.0000}, the sea alone {SeaRms:0.0000})");
    }
}
