namespace Menagerie.Platform.Core;

/// <summary>The world's time: frame time, fixed physics step, game time and time scale.</summary>
public sealed class Clock
{
    // Float frame times add up a little short of whole seconds; the tolerance keeps a 1 s wait or delay from slipping a frame.
    private const double DueTolerance = 1e-5;

    /// <summary>Length of one physics step in game seconds.</summary>
    public float FixedDeltaTime { get; set; } = 0.02f;

    /// <summary>Multiplies real frame time into game time; 0 pauses the game.</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>Game seconds of the current frame (scaled).</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Real seconds of the current frame (unscaled).</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Game seconds since the world began.</summary>
    public double GameTime { get; private set; }

    /// <summary>Number of frames begun so far; the first frame is 1.</summary>
    public long FrameCount { get; private set; }

    /// <summary>True while physics steps run, so <see cref="StepDeltaTime"/> reads the fixed step.</summary>
    public bool InFixedStep { get; internal set; }

    /// <summary>The step length for the running callback: fixed inside physics steps, the frame time otherwise.</summary>
    public float StepDeltaTime => InFixedStep ? FixedDeltaTime : DeltaTime;

    private float fixedAccumulator;

    /// <summary>Whether game time <paramref name="now"/> has come to <paramref name="dueTime"/>, allowing for float error.</summary>
    internal static bool HasReached(double now, double dueTime) => now + DueTolerance >= dueTime;

    internal void BeginFrame(float realSeconds)
    {
        FrameCount++;
        UnscaledDeltaTime = realSeconds;
        DeltaTime = realSeconds * TimeScale;
        GameTime += DeltaTime;
        fixedAccumulator += DeltaTime;
    }

    /// <summary>Takes one fixed step off the accumulator when a whole one is due.</summary>
    internal bool TryTakeFixedStep()
    {
        // A tiny tolerance keeps 0.02 s frames from drifting into skipped steps through float error.
        if (fixedAccumulator + 1e-6f < FixedDeltaTime)
        {
            return false;
        }

        fixedAccumulator -= FixedDeltaTime;
        return true;
    }
}
