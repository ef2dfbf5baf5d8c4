/*
 * Checks how a saved window size and position are fitted to the monitors present now. The size is
 * kept within limits, and a position that would leave the window out of reach becomes null, which
 * means centred.
 */
using Menagerie.Desktop.Options;
using Menagerie.Desktop.Window;

namespace Menagerie.Desktop.Tests.Window;

public sealed class WindowFitTests
{
    /// <summary>
    /// Side by side, they cover x from 0 to 1920 and from 1920 to 3200.
    /// </summary>
    private static readonly MonitorArea[] TwoMonitors = [new(0, 0, 1920, 1080), new(1920, 0, 1280, 1024)];

    /// <summary>
    /// At x 2500 the window runs past 3200 but 700 pixels remain visible, so it stays. At x -880
    /// just 20 columns show, and at y 1060 just 20 rows, so both positions are dropped. The last
    /// two cases raise a small size to the minimum and cut a large one to the monitor.
    /// </summary>
    public static TheoryData<WindowPlacement, int, int, int?, int?> Cases => new()
    {
        { new WindowPlacement(900, 540, 120, 90), 900, 540, 120, 90 },
        { new WindowPlacement(900, 540, 2500, 400), 900, 540, 2500, 400 },
        { new WindowPlacement(900, 540, 5000, 5000), 900, 540, null, null },
        { new WindowPlacement(900, 540, -880, 100), 900, 540, null, null },
        { new WindowPlacement(900, 540, 100, 1060), 900, 540, null, null },
        { new WindowPlacement(900, 540), 900, 540, null, null },
        { new WindowPlacement(100, 50, 10, 10), GameWindow.MinimumWidth, GameWindow.MinimumHeight, 10, 10 },
        { new WindowPlacement(4000, 3000, 0, 0), 1920, 1080, 0, 0 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_remembered_window_keeps_its_place_while_its_top_edge_can_be_grabbed_on_a_monitor(WindowPlacement saved, int width, int height, int? x, int? y)
    {
        var (fitWidth, fitHeight, position) = WindowFit.Restore(saved, TwoMonitors);

        Assert.Equal((width, height), (fitWidth, fitHeight));
        Assert.Equal(x is null ? null : (x.Value, y!.Value), position);
    }

    [Fact]
    public void Without_known_monitors_the_size_is_kept_and_the_window_centred() =>
        Assert.Equal((900, 540, ((int, int)?)null), WindowFit.Restore(new WindowPlacement(900, 540, 50, 50), []));

    /// <summary>
    /// The first pair shares 5 to 10 on both axes, hence 5x5. In the second, 10 - 20 is negative
    /// and must become 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 10, 10, 5, 5, 10, 10, 5, 5)]
    [InlineData(0, 0, 10, 10, 20, 20, 5, 5, 0, 0)]
    public void Overlap_is_the_shared_part_or_nothing(int ax, int ay, int aw, int ah, int bx, int by, int bw, int bh, int width, int height)
    {
        var shared = new MonitorArea(ax, ay, aw, ah).Overlap(new MonitorArea(bx, by, bw, bh));

        Assert.Equal((width, height), (shared.Width, shared.Height));
    }
}
