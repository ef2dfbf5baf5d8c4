using System.Runtime.InteropServices;

namespace Menagerie.StartUp;

/// <summary>
/// The processor time, user and system, of the child processes this one has waited for: on a shared machine it says
/// what start-up costs better than wall time, which the other jobs stretch.
/// </summary>
internal static partial class ChildProcessorTime
{
    private const int Children = -1;

    public static TimeSpan Total() => getrusage(Children, out var usage) == 0
        ? usage.User.ToTimeSpan() + usage.System.ToTimeSpan()
        : throw new InvalidOperationException($"getrusage failed ({Marshal.GetLastPInvokeError()}).");

    [LibraryImport("libc", SetLastError = true)]
    private static partial int getrusage(int who, out ResourceUsage usage);

    [StructLayout(LayoutKind.Sequential)]
    private readonly struct TimeValue
    {
        private readonly long seconds;
        private readonly long microseconds;

        public TimeSpan ToTimeSpan() => TimeSpan.FromSeconds(seconds) + TimeSpan.FromMicroseconds(microseconds);
    }

    /// <summary>The two times that open Linux's struct rusage, sized for the fourteen counters after them.</summary>
    [StructLayout(LayoutKind.Sequential, Size = 144)]
    private readonly struct ResourceUsage
    {
        public readonly TimeValue User;
        public readonly TimeValue System;
    }
}
