/*
 * Tests the timed bar of AreaFill, which fills while someone stands on a spot, drains when they
 * leave and calls FillCompleteAction when full. FillPositive and FillNegative set the direction,
 * and a routine moves fillTime_current by one frame time per step. With a maximum of 2 seconds and
 * frames of 0.125, a fill from empty takes 16 increments. Starting a routine makes the first
 * increment at once, so 15 frames complete it.
 */
using Menagerie.Platform.UI;
using Menagerie.Progression;
using Menagerie.Tests.Animals;

namespace Menagerie.Tests.Progression;

public sealed class AreaFillTests : WorldTest
{
    // A power of two, so the bar's times add up exactly.
    private const float Frame = 0.125f;

    private readonly AreaFill area;
    private readonly UIImage bar;
    private int completions;

    public AreaFillTests()
        : base(seed: 1)
    {
        var spot = world.CreateObject("Spot");
        bar = spot.CreateChild("Bar").AddComponent(new UIImage { FillMethod = ImageFillMethod.Radial360 });
        area = spot.AddComponent(new AreaFill { fillTime_max = 2f, fillImage = bar, FillCompleteAction = () => completions++ });
        world.Step(Frame);
    }

    [Fact]
    public void Standing_until_the_bar_is_full_calls_the_action_once_and_empties_the_bar()
    {
        area.FillPositive();
        world.Run(6, Frame);

        // One increment from the call and six from the frames make 7 × 0.125 = 0.875, which is
        // 0.4375 of the maximum 2.
        Assert.Equal(0.875f, area.fillTime_current);
        Assert.Equal(0.4375f, bar.FillAmount);

        world.Run(9, Frame);

        Assert.Equal(1, completions);
        Assert.Equal(0f, area.fillTime_current);
        Assert.Equal(0f, bar.FillAmount);
        world.Run(20, Frame);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void Leaving_half_way_drains_the_bar_at_the_filling_rate_and_ends_the_routine()
    {
        area.FillPositive();
        world.Run(7, Frame);
        Assert.Equal(1f, area.fillTime_current);

        area.FillNegative();
        world.Run(8, Frame);
        Assert.Equal(0f, area.fillTime_current);

        world.Run(3, Frame);

        // The routine ends after its first step below 0, so the time rests at -0.125 however many
        // frames follow, while the bar shows 0.
        Assert.Equal(-Frame, area.fillTime_current);
        Assert.Equal(0f, bar.FillAmount);
        Assert.Equal(0, completions);

        // A new visit starts a new routine from just below 0.
        area.FillPositive();
        Assert.Equal(0f, area.fillTime_current);
        world.Run(16, Frame);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void Coming_back_while_the_bar_drains_turns_it_round_without_a_second_routine()
    {
        area.FillPositive();
        world.Run(7, Frame);
        area.FillNegative();
        world.Run(4, Frame);
        Assert.Equal(0.5f, area.fillTime_current);

        area.FillPositive();
        // A running routine is only turned round, so this call adds no increment. A second routine
        // would also double the rate and miss the 1.875 below.
        Assert.Equal(0.5f, area.fillTime_current);
        world.Run(11, Frame);

        Assert.Equal(1.875f, area.fillTime_current);
        world.Run(1, Frame);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void An_action_may_start_the_next_fill_at_once()
    {
        area.FillCompleteAction = area.FillPositive;
        area.FillPositive();
        world.Run(15, Frame);

        // The time must be emptied before the action runs; otherwise the first increment of the
        // new fill would be lost.
        Assert.Equal(Frame, area.fillTime_current);
        Assert.True(area.isFillPositive);
    }

    [Fact]
    public void A_spot_hidden_part_way_starts_empty_when_it_is_shown_again()
    {
        area.FillPositive();
        world.Run(4, Frame);
        area.SceneObject.SetActive(false);
        area.SceneObject.SetActive(true);

        Assert.Equal(0f, area.fillTime_current);
        Assert.Equal(0f, bar.FillAmount);
        area.FillPositive();
        // Exactly 15 frames are enough from empty, and the count of one shows that the interrupted
        // fill left nothing behind.
        world.Run(15, Frame);
        Assert.Equal(1, completions);
    }
}
