/*
 * Drives SpareMemoryRelease with frame times in seconds and checks when it releases memory and
 * what that achieves. Two tests pass in their own trim delegate and watch its calls; the last uses
 * the default trim and measures the resident size. Collection counts and resident size belong to
 * the whole process, so the class joins the collection that runs with no other test beside it.
 */
using System.Runtime.InteropServices;
using Menagerie.Desktop.Memory;

namespace Menagerie.Desktop.Tests.Memory;

[Collection(AloneInProcess.Name)]
public class SpareMemoryReleaseTests
{
    [Fact]
    public void Releases_an_interval_after_the_first_frame_and_then_an_interval_after_each_release()
    {
        var now = 0.0;
        var trimmedAt = new List<double>();
        var release = new SpareMemoryRelease(() =>
        {
            trimmedAt.Add(now);
            return true;
        });

        // The times fit an interval of 30 seconds. Frame 100 only starts the clock, so 129.9 is
        // early and 130 releases. The next release is due at 160 and happens at 160.5; the one
        // after counts from there, so 190.4 falls just short of 190.5.
        foreach (var frame in new[] { 100.0, 110.0, 129.9, 130.0, 140.0, 159.9, 160.5, 175.0, 190.4, 191.0 })
        {
            now = frame;
            release.AfterFrame(frame);
        }

        Assert.Equal([130.0, 160.5, 191.0], trimmedAt);
    }

    [Fact]
    public void A_system_with_no_C_heap_to_trim_is_asked_once_and_its_young_objects_are_still_collected_each_time()
    {
        var asked = 0;
        var release = new SpareMemoryRelease(() =>
        {
            asked++;
            return false;
        });

        var collections = GC.CollectionCount(0);
        // Frame 0 starts the clock, so exactly ten releases fall due by the last second.
        for (var second = 0; second <= 10 * SpareMemoryRelease.IntervalSeconds; second++)
        {
            release.AfterFrame(second);
        }

        Assert.Equal(1, asked);
        Assert.InRange(GC.CollectionCount(0) - collections, 10, int.MaxValue);
    }

    [Fact]
    public unsafe void Memory_freed_under_a_block_still_in_use_goes_back_at_the_next_trim()
    {
        // Like a frame's working memory in the software renderer: many 64 KB blocks, freed while something
        // allocated after them lives on, so glibc keeps their pages resident.
        var before = ResidentBytes();
        var blocks = new nint[512];
        for (var i = 0; i < blocks.Length; i++)
        {
            blocks[i] = (nint)Touched(64 << 10);
        }

        var stillInUse = Touched(64 << 10);
        foreach (var block in blocks)
        {
            NativeMemory.Free((void*)block);
        }

        var release = new SpareMemoryRelease();
        release.AfterFrame(0);
        release.AfterFrame(SpareMemoryRelease.IntervalSeconds);

        // The freed blocks come to 32 MB, so growth of at most 8 MB shows that most went back. The
        // size may also shrink, hence no lower limit.
        Assert.InRange(ResidentBytes() - before, long.MinValue, 8 << 20);
        NativeMemory.Free(stillInUse);
    }

    private static unsafe void* Touched(int bytes)
    {
        var block = NativeMemory.Alloc((nuint)bytes);
        // Writing to the block makes the system back its pages; untouched memory would not count
        // as resident.
        new Span<byte>(block, bytes).Fill(1);
        return block;
    }

    private static long ResidentBytes()
    {
        // The second field of statm is the resident size in pages.
        var pages = File.ReadAllText("/proc/self/statm").Split(' ')[1];
        return long.Parse(pages, System.Globalization.CultureInfo.InvariantCulture) * Environment.SystemPageSize;
    }
}
