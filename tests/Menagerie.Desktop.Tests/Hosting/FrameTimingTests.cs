/*
 * Covers the small calculations behind the frame loop and window: the clamped frame time, frame
 * statistics, the interface scale and timed notices. Time is passed in as plain numbers, so no
 * test waits.
 */
using Menagerie.Desktop.Hosting;
using Menagerie.Desktop.Window;

namespace Menagerie.Desktop.Tests.Hosting;

public class FrameTimingTests
{
    [Theory]
    [InlineData(0.016, 0.016f)]
    [InlineData(0.1, 0.1f)]
    [InlineData(5.0, FrameClock.MaxFrameSeconds)]
    [InlineData(-0.5, 0f)]
    [InlineData(double.NaN, 0f)]
    [InlineData(double.PositiveInfinity, FrameClock.MaxFrameSeconds)]
    public void A_stall_reaches_the_game_as_one_capped_frame(double elapsed, float expected) =>
        Assert.Equal(expected, FrameClock.Clamp(elapsed), 5);

    [Fact]
    public void Percentiles_use_the_nearest_rank_and_only_the_recent_frames()
    {
        // Of 1 to 40 only the last 20 stay, 21 to 40. The median is rank 10 (0.5 × 20), which is
        // 30, and the 95th percentile is rank 19, which is 39.
        var stats = new FrameTimeStats(capacity: 20);
        for (var i = 1; i <= 40; i++)
        {
            stats.Add(i);
        }

        Assert.Equal(20, stats.Count);
        Assert.Equal(30, stats.Median);
        Assert.Equal(39, stats.Percentile95);
        Assert.True(double.IsNaN(FrameTimeStats.Percentile([], 0.5)));
    }

    /// <summary>
    /// The scale is height / 720 × density, held between 0.5 and 4: 100 gives 0.14 and is raised to
    /// 0.5, while 10000 at density 2 gives 27.8 and is cut to 4. A density of zero or NaN counts as
    /// 1.
    /// </summary>
    [Theory]
    [InlineData(720, 1f, 1f)]
    [InlineData(1440, 1f, 2f)]
    [InlineData(360, 2f, 1f)]
    [InlineData(100, 1f, 0.5f)]
    [InlineData(720, 0f, 1f)]
    [InlineData(720, float.NaN, 1f)]
    [InlineData(10000, 2f, 4f)]
    public void The_ui_grows_with_the_window_height_and_the_display_density(int height, float density, float expected) =>
        Assert.Equal(expected, UiScale.For(height, density), 3);

    [Fact]
    public void Notices_stay_for_their_time_then_go()
    {
        var notices = new Notices();
        notices.Show("save replaced", now: 1.0, seconds: 5.0);
        notices.Show("later", now: 2.0, seconds: 1.0);

        Assert.Equal(["save replaced", "later"], notices.Current(2.5));
        // "later" was shown at 2.0 for one second, so a notice is already gone at the exact moment
        // its time ends.
        Assert.Equal(["save replaced"], notices.Current(3.0));
        Assert.Empty(notices.Current(6.0));
    }
}
