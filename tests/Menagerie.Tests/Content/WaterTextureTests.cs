/*
 * Checks that the painted water tile repeats without a visible edge, and that it is opaque with
 * some contrast.
 */
using Menagerie.Content.Sea;
using Menagerie.Platform.Rendering;

namespace Menagerie.Tests.Content;

public sealed class WaterTextureTests
{
    [Fact]
    public void The_water_tile_joins_its_neighbours_without_a_seam()
    {
        var last = WaterTexture.Size - 1;
        var inside = 0f;
        var across = 0f;
        for (var i = 0; i < WaterTexture.Size; i++)
        {
            // Both sums compare the same number of neighbouring pairs, one column pair and one row
            // pair per step, so they can be set against each other directly. The second wraps from
            // the last pixel to pixel 0, as tiling does.
            inside += Step(WaterTexture.Paint(last - 1, i), WaterTexture.Paint(last, i)) + Step(WaterTexture.Paint(i, last - 1), WaterTexture.Paint(i, last));
            across += Step(WaterTexture.Paint(last, i), WaterTexture.Paint(0, i)) + Step(WaterTexture.Paint(i, last), WaterTexture.Paint(i, 0));
        }

        // Relative to the texture's own variation, the wrap may be at most 30 percent rougher.
        Assert.True(across <= inside * 1.3f, $"across the edges {across}, inside {inside}");
    }

    [Fact]
    public void The_water_tile_is_opaque_and_varied()
    {
        var pixels = Enumerable.Range(0, WaterTexture.Size).SelectMany(y => Enumerable.Range(0, WaterTexture.Size).Select(x => WaterTexture.Tile.GetPixel(x, y))).ToList();

        Assert.All(pixels, p => Assert.Equal(1f, p.A, 2));
        Assert.True(pixels.Max(p => p.G) - pixels.Min(p => p.G) > 0.2f);
    }

    private static float Step(Color a, Color b) => MathF.Abs(a.R - b.R) + MathF.Abs(a.G - b.G) + MathF.Abs(a.B - b.B);
}
