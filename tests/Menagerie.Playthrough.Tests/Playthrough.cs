using Menagerie.Autopilot;
using Menagerie.Platform.Storage;

namespace Menagerie.Playthrough.Tests;

/// <summary>
/// The bot playing Level_1 from a save until the level is done or the time is up, with every frame checked and,
/// when asked, the game closed and opened again on the same save at moments the seed chooses.
/// </summary>
internal sealed class Playthrough(Func<IKeyValueStore> openSave, int seed)
{
    public const float HourOfPlay = 60f * 60f;

    /// <summary>How often, in frames, the goals are looked at: they take a walk over the whole level.</summary>
    private const int GoalCheckFrames = 250;

    /// <summary>Game seconds played over all starts of the game.</summary>
    public double Played { get; private set; }

    public int Restarts { get; private set; }

    public int MostObjects => invariants?.MostObjects ?? 0;

    public List<string> Missing { get; private set; } = [];

    private PlayInvariants? invariants;

    /// <summary>Plays until the level is done; the restarts fall between a few minutes apart, when asked for.</summary>
    public void Run(float limit = HourOfPlay, bool restarts = false)
    {
        var random = new Random(seed);
        var goals = new LevelGoals();
        var restartAt = restarts ? NextRestart(random, 0) : double.MaxValue;
        var save = openSave();
        HeadlessPlay? play = null;
        try
        {
            while (true)
            {
                play = new HeadlessPlay(save, seed + Restarts);
                invariants ??= new PlayInvariants(new SavedProgress(play));
                invariants.Begin(play);
                var done = PlayUntil(play, goals, limit, restartAt);

                // Closing runs the last OnDisable and OnDestroy hooks, which may fail too.
                play.Dispose();
                play.World.CheckFaults();
                play = null;
                if (done)
                {
                    return;
                }

                Restarts++;
                restartAt = NextRestart(random, Played);
                save.Dispose();
                save = openSave();
            }
        }
        finally
        {
            play?.Dispose();
            save.Dispose();
        }
    }

    // True once the level is done or the time is up; false at the moment to restart.
    private bool PlayUntil(HeadlessPlay play, LevelGoals goals, float limit, double restartAt)
    {
        var start = Played;
        while (Played < restartAt)
        {
            play.Step();
            play.World.CheckFaults();
            Played = start + play.Seconds;
            invariants!.Check(play);
            goals.Watch(play);
            if (play.World.Time.FrameCount % GoalCheckFrames == 0 && (Missing = goals.Missing(play)).Count == 0)
            {
                return true;
            }

            if (Played >= limit)
            {
                Missing = goals.Missing(play);
                return true;
            }
        }

        return false;
    }

    private static double NextRestart(Random random, double now) => now + (random.NextDouble() * 12f * 60f) + 60f;
}
