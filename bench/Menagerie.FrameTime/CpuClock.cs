using System.Runtime.InteropServices;

namespace Menagerie.FrameTime;

/// <summary>
/// Processor time used so far by the calling thread and by the whole process (the software renderer's threads
/// included): the work a frame costs, which the machine's load changes far less than the wall-clock time.
/// </summary>
internal static partial class CpuClock
{
    private const int ProcessClock = 2;
    private const int ThreadClock = 3;

    public static bool Available => OperatingSystem.IsLinux();

    /// <summary>Milliseconds of processor time of this thread; zero where the clock cannot be read.</summary>
    public static double ThreadMilliseconds() => Read(ThreadClock);

    /// <summary>Milliseconds of processor time of every thread of the process; zero where the clock cannot be read.</summary>
    public static double ProcessMilliseconds() => Read(ProcessClock);

    private static double Read(int clock) =>
        Available && clock_gettime(clock, out var time) == 0 ? (time.Seconds * 1e3) + (time.Nanoseconds / 1e6) : 0d;

    [LibraryImport("libc", SetLastError = false)]
    private static partial int clock_gettime(int clockId, out TimeSpec time);

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }
}
