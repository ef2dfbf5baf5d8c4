using System.Diagnostics;

namespace Menagerie.Desktop.Hosting;

/// <summary>
/// Measures real time between frames and caps it, so a stall (a minimised window, a debugger pause)
/// reaches the game as one long-ish frame instead of seconds of physics at once.
/// </summary>
public sealed class FrameClock
{
    /// <summary>The longest frame the game is ever told about.</summary>
    public const float MaxFrameSeconds = 0.1f;

    private readonly Stopwatch stopwatch = Stopwatch.StartNew();
    private TimeSpan last;

    /// <summary>The uncapped length of the last measured frame, for frame-time statistics.</summary>
    public double LastFrameMilliseconds { get; private set; }

    /// <summary>Real seconds since the previous call (or since the clock was made), capped.</summary>
    public float NextFrameSeconds()
    {
        var now = stopwatch.Elapsed;
        var elapsed = now - last;
        last = now;
        LastFrameMilliseconds = elapsed.TotalMilliseconds;
        return Clamp(elapsed.TotalSeconds);
    }

    public static float Clamp(double elapsedSeconds) =>
        double.IsNaN(elapsedSeconds) ? 0f : (float)Math.Clamp(elapsedSeconds, 0d, MaxFrameSeconds);
}
