using System.Runtime.InteropServices;

namespace Menagerie.Desktop.Memory;

/// <summary>
/// Every half minute, between frames, collects the youngest managed generation and gives the C heap's free pages
/// back to the system. A steady frame allocates next to nothing, so without the collection the runtime would go on
/// writing the little it allocates into fresh pages for many minutes before it collects. The software
/// renderer takes and frees megabytes of working memory every frame, and glibc keeps as much as the busiest frame
/// so far needed (its trim threshold rises with the largest block it has seen freed). Either way the resident size
/// would climb over a long session while the memory in use stays flat.
/// </summary>
public sealed partial class SpareMemoryRelease
{
    public const double IntervalSeconds = 30;

    private readonly Func<bool> trimCHeap;
    private double? lastRelease;
    private bool noCHeapToTrim;

    public SpareMemoryRelease()
        : this(TrimCHeap)
    {
    }

    /// <param name="trimCHeap">Trims the C heap; false when there is no heap it can trim, so it is not asked again.</param>
    internal SpareMemoryRelease(Func<bool> trimCHeap) => this.trimCHeap = trimCHeap;

    /// <summary>Releases when an interval has passed since the first frame or the last release; <paramref name="now"/> in seconds.</summary>
    public void AfterFrame(double now)
    {
        lastRelease ??= now;
        if (now - lastRelease < IntervalSeconds)
        {
            return;
        }

        lastRelease = now;

        // Young objects are few between frames: after the first, which promotes what the level built, this takes
        // about half a millisecond.
        GC.Collect(0, GCCollectionMode.Forced, blocking: true);
        if (!noCHeapToTrim)
        {
            noCHeapToTrim = !trimCHeap();
        }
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
