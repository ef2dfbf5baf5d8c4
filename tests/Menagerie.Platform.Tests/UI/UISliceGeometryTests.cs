/*
 * Checks how a bordered sprite is cut into nine pieces. Cuts returns four positions per axis, for
 * the rectangle (X, Y) and for the texture (U, V), and the tests compare them with values worked
 * out from the shared Pill sprite. The last test asks a real image, in a fixture of its own, when
 * it uses slicing at all.
 */
using System.Numerics;
using Menagerie.Platform.Rendering;
using Menagerie.Platform.UI;

namespace Menagerie.Platform.Tests.UI;

public sealed class UISliceGeometryTests
{
    /// <summary>A 40 × 20 picture whose 30 × 10 region at (8, 4) has borders of 8, 6, 2 and 4 pixels, at two pixels per unit.</summary>
    private static readonly Sprite Pill = new("pill", new Texture("atlas", 40, 20), new Rect(8f, 4f, 30f, 10f))
    {
        Border = new SpriteBorder(Left: 8f, Right: 6f, Top: 2f, Bottom: 4f),
        PixelsPerUnit = 2f,
    };

    [Fact]
    public void The_border_keeps_its_size_in_canvas_units_whatever_the_rectangle_and_the_middle_takes_the_rest()
    {
        // Borders are divided by the two pixels per unit: 8 and 6 become 4 and 3 across, while
        // bottom 4 and top 2 become 2 and 1.
        var cuts = UISliceGeometry.Cuts(new Rect(100f, 50f, 300f, 80f), Pill);

        Assert.Equal(new Vector4(100f, 104f, 397f, 400f), cuts.X);
        Assert.Equal(new Vector4(50f, 52f, 129f, 130f), cuts.Y);
    }

    [Fact]
    public void The_picture_is_cut_at_the_border_inside_the_sprites_region_with_rows_counted_down_from_the_top()
    {
        var cuts = UISliceGeometry.Cuts(new Rect(0f, 0f, 300f, 80f), Pill);

        // Across, the region runs from 8 to 38, with cuts at 8 + 8 = 16 and 38 - 6 = 32, all
        // divided by the texture width.
        Assert.Equal(new Vector4(8f, 16f, 32f, 38f) / 40f, cuts.U);
        // Up the rectangle is down the rows: its bottom edge samples the region's last row.
        Assert.Equal(new Vector4(14f, 10f, 6f, 4f) / 20f, cuts.V);
    }

    /// <summary>
    /// The borders need 4 + 3 = 7 units. A width of 3.5 is half of that, so they shrink to 2 and
    /// 1.5 and the two inner cuts meet.
    /// </summary>
    [Theory]
    [InlineData(3.5f, 2f, 1.5f)]
    [InlineData(0f, 0f, 0f)]
    public void A_rectangle_narrower_than_both_borders_shrinks_them_alike_and_leaves_no_middle(float width, float left, float right)
    {
        var cuts = UISliceGeometry.Cuts(new Rect(10f, 0f, width, 80f), Pill);

        Assert.Equal(new Vector4(10f, 10f + left, 10f + width - right, 10f + width), cuts.X);
        Assert.Equal(cuts.X.Y, cuts.X.Z, 5);
    }

    [Fact]
    public void A_sprite_without_a_picture_cannot_be_sliced() =>
        Assert.Throws<ArgumentException>(() => UISliceGeometry.Cuts(new Rect(0f, 0f, 10f, 10f), new Sprite("Round") { Border = new SpriteBorder(1f, 1f, 1f, 1f) }));

    [Fact]
    public void An_image_slices_only_a_bordered_picture_it_shows_whole()
    {
        using var ui = new UIFixture(new Vector2(800f, 600f));
        var image = ui.Image(ui.Canvas().SceneObject, "panel", Vector2.Zero, Vector2.Zero, new Vector2(100f, 40f));

        image.Sprite = Pill;
        Assert.True(image.IsSliced);

        image.FillMethod = ImageFillMethod.Horizontal;
        Assert.False(image.IsSliced);

        // The fill is switched off again so that the missing border alone decides the last check.
        image.FillMethod = ImageFillMethod.None;
        image.Sprite = new Sprite("plain", new Texture("plain", 4, 4));
        Assert.False(image.IsSliced);
    }
}
