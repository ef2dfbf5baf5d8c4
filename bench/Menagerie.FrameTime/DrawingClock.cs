using Menagerie.Platform;

namespace Menagerie.FrameTime;

/// <summary>
/// Counts the main thread's processor time inside the world's drawing, so a frame's time splits into drawing and the
/// rest (input, the components' hooks, physics, animation, audio).
/// </summary>
internal sealed class DrawingClock
{
    /// <summary>Processor milliseconds the drawing has taken so far.</summary>
    public double Milliseconds { get; private set; }

    /// <summary>Puts the clock around the world's renderer.</summary>
    public void Wrap(World world)
    {
        var draw = world.Renderer;
        world.Renderer = w =>
        {
            var before = CpuClock.ThreadMilliseconds();
            draw?.Invoke(w);
            Milliseconds += CpuClock.ThreadMilliseconds() - before;
        };
    }
}
