using System.Runtime.InteropServices;

namespace Menagerie.Desktop.Memory;

/// <summary>
/// Gives the C heap's free pages back to the system every half minute, between frames. The software renderer
/// takes and frees megabytes of working memory every frame, and glibc keeps as much as the busiest frame so far
/// needed (its trim threshold rises with the largest block it has seen freed), so without this the resident
/// size climbs in steps over a long session while the memory in use stays flat.
/// </summary>
public sealed partial class NativeHeapTrim
{
    public const double IntervalSeconds = 30;

    private readonly Func<bool> trim;
    private double? lastTrim;
    private bool unavailable;

    public NativeHeapTrim()
        : this(TrimCHeap)
    {
    }

    /// <param name="trim">Trims the heap; false when there is no heap it can trim, so it is not asked again.</param>
    internal NativeHeapTrim(Func<bool> trim) => this.trim = trim;

    /// <summary>Trims when an interval has passed since the first frame or the last trim; <paramref name="now"/> in seconds.</summary>
    public void AfterFrame(double now)
    {
        if (unavailable)
        {
            return;
        }

        lastTrim ??= now;
        if (now - lastTrim < IntervalSeconds)
        {
            return;
        }

        lastTrim = now;
        unavailable = !trim();
    }

    /// <summary>Only glibc keeps freed memory this way and has the call; elsewhere there is nothing to do.</summary>
    internal static bool TrimCHeap()
    {
        if (!OperatingSystem.IsLinux())
        {
            return false;
        }

        try
        {
            // Whether any page went back does not matter: the call is only ever a chance to give some back.
            _ = MallocTrim(0);
            return true;
        }
        catch (Exception missing) when (missing is EntryPointNotFoundException or DllNotFoundException)
        {
            return false;
        }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);
}
