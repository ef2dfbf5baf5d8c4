using System.Numerics;
using Menagerie.Content.Screens;
using Menagerie.Platform.Rendering;

namespace Menagerie.Tests.UI;

public sealed class PanelArtTests
{
    [Theory]
    [InlineData(300f, 120f, 30f)]
    [InlineData(520f, 90f, 45f)]
    [InlineData(140f, 400f, 12f)]
    public void A_sliced_panel_shows_the_same_rounded_box_as_one_painted_at_its_full_size(float width, float height, float radius)
    {
        var sliced = PanelArt.Rounded(new Vector2(width, height), radius);

        // The same box painted whole, two pixels per canvas unit, as the panels were before slicing.
        var whole = new Picture((int)(width * 2f), (int)(height * 2f));
        var half = new Vector2(0.5f, whole.Bottom / 2f);
        var reference = whole.Add(Shapes.RoundedBox(half, half, radius / width), Color.White).Paint("reference");

        Assert.Equal(0f, LargestAlphaDifference(sliced, reference, new Vector2(width, height)), 2);
    }

    [Theory]
    [InlineData(400f, 200f, 40f, 14f)]
    [InlineData(170f, 170f, 85f, 13f)]
    [InlineData(900f, 96f, 48f, 12f)]
    public void A_sliced_shadow_shows_the_same_soft_box_as_one_painted_at_its_full_size(float width, float height, float radius, float blur)
    {
        var reach = new Vector2(width, height) + new Vector2(2f * PanelArt.ShadowMargin(blur));
        var sliced = PanelArt.Shadow(new Vector2(width, height), radius, blur);

        // Solid from a quarter of the blur inside the panel's edge, fading out to the picture's edge, a pixel per unit.
        var whole = new Picture((int)reach.X, (int)reach.Y);
        var (half, unit) = (new Vector2(0.5f, whole.Bottom / 2f), 1f / reach.X);
        var reference = whole.AddSoft(Shapes.RoundedBox(half, half - new Vector2(1.25f * blur * unit), radius * unit), Color.White, 1.25f * blur * unit).Paint("reference");

        Assert.Equal(0f, LargestAlphaDifference(sliced, reference, reach), 2);
    }

    [Fact]
    public void Panels_of_any_size_with_the_same_corners_share_one_small_picture()
    {
        var small = PanelArt.Rounded(new Vector2(300f, 120f), 30f);
        var large = PanelArt.Rounded(new Vector2(1600f, 700f), 30f);

        Assert.Same(small.Texture, large.Texture);
        Assert.True(small.Texture!.Width * small.Texture.Height < 200 * 200, $"{small.Texture.Width}x{small.Texture.Height} is painted");
    }

    /// <summary>Samples the sliced sprite as the image would stretch it over <paramref name="size"/> units, at each of the reference's pixels.</summary>
    private static float LargestAlphaDifference(Sprite sliced, Texture reference, Vector2 size)
    {
        var largest = 0f;
        for (var row = 0; row < reference.Height; row++)
        {
            for (var column = 0; column < reference.Width; column++)
            {
                var point = new Vector2(column + 0.5f, row + 0.5f) * (size.X / reference.Width);
                largest = MathF.Max(largest, MathF.Abs(Alpha(sliced, size, point) - reference.GetPixel(column, row).A));
            }
        }

        return largest;
    }

    /// <summary>The sprite's alpha at <paramref name="point"/> (units from the top-left) of an image of <paramref name="size"/> units.</summary>
    private static float Alpha(Sprite sprite, Vector2 size, Vector2 point)
    {
        var texture = sprite.Texture!;
        var x = Texel(point.X, size.X, sprite.Border.Left, sprite.Border.Right, texture.Width, sprite.PixelsPerUnit);
        var y = Texel(point.Y, size.Y, sprite.Border.Top, sprite.Border.Bottom, texture.Height, sprite.PixelsPerUnit);
        return texture.GetPixel(x, y).A;
    }

    private static int Texel(float at, float length, float low, float high, int pixels, float pixelsPerUnit)
    {
        var (lowUnits, highUnits) = (low / pixelsPerUnit, high / pixelsPerUnit);
        var pixel = at < lowUnits ? at * pixelsPerUnit
            : at > length - highUnits ? pixels - ((length - at) * pixelsPerUnit)
            : low + ((at - lowUnits) / (length - lowUnits - highUnits) * (pixels - low - high));
        return Math.Clamp((int)pixel, 0, pixels - 1);
    }
}
