/*
 * Checks how a requested text size is mapped to one of a few baked sizes, from the smallest bake
 * to the largest.
 */
using Menagerie.Desktop.Text;

namespace Menagerie.Desktop.Tests.Text;

public sealed class GameFontTests
{
    [Theory]
    [InlineData(0f)]
    [InlineData(11.5f)]
    [InlineData(12f)]
    [InlineData(12.01f)]
    [InlineData(19f)]
    [InlineData(33.3f)]
    [InlineData(48f)]
    [InlineData(150f)]
    public void A_text_is_drawn_from_a_bake_at_least_its_size_and_less_than_one_step_larger(float pixels)
    {
        var bake = GameFont.BakeSizeFor(pixels);

        // The lower bound prevents enlarging a bake, and the upper one allows a pixel beyond a
        // full step. Sizes near 0 are held to the smallest bake.
        Assert.InRange(bake, Math.Max(pixels, GameFont.SmallestBake), Math.Max(pixels * GameFont.BakeStep, GameFont.SmallestBake) + 1f);
    }

    [Theory]
    [InlineData(192f)]
    [InlineData(500f)]
    [InlineData(float.PositiveInfinity)]
    public void Texts_beyond_the_largest_bake_share_it(float pixels) => Assert.Equal(GameFont.LargestBake, GameFont.BakeSizeFor(pixels));

    /// <summary>
    /// Halving 1 to 400 gives sizes from 0.5 to 200; at least two bakes rules out a constant
    /// answer.
    /// </summary>
    [Fact]
    public void Nearby_sizes_share_a_bake_so_few_are_made() =>
        Assert.InRange(Enumerable.Range(1, 400).Select(tenth => GameFont.BakeSizeFor(tenth / 2f)).Distinct().Count(), 2, 16);
}
