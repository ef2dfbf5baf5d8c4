/*
 * Checks that layer masks and the layer collision matrix agree on which layers exist, 0 to 31, and
 * on what they hold. The matrix is read both pair by pair and as whole rows, each row being a mask
 * of the layers it collides with.
 */
using Menagerie.Platform.Physics;

namespace Menagerie.Platform.Tests.Physics;

public sealed class LayerMaskTests
{
    [Fact]
    public void A_mask_holds_the_layers_it_is_made_of_and_those_added_and_not_those_taken_away()
    {
        // Layer 8 goes in and comes out again, while 31 covers the highest layer.
        var mask = LayerMask.FromLayers(0, 8, 31).With(4).Without(8);

        Assert.Equal([0, 4, 31], Enumerable.Range(0, LayerMask.LayerCount).Where(mask.Contains));
        Assert.All(Enumerable.Range(0, 32), layer => Assert.True(LayerMask.Everything.Contains(layer)));
        Assert.All(Enumerable.Range(0, 32), layer => Assert.False(LayerMask.Nothing.Contains(layer)));
    }

    /// <summary>
    /// The two values lie just outside the valid range on either side.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(32)]
    public void A_layer_outside_zero_to_thirty_one_is_refused_by_masks_the_matrix_and_objects(int layer)
    {
        using var world = new World();
        var matrix = new LayerCollisionMatrix();

        Assert.Throws<ArgumentOutOfRangeException>(() => LayerMask.FromLayers(layer));
        Assert.Throws<ArgumentOutOfRangeException>(() => matrix.Set(0, layer, collide: false));
        Assert.Throws<ArgumentOutOfRangeException>(() => matrix.Collides(layer, 0));
        Assert.Throws<ArgumentOutOfRangeException>(() => world.CreateObject("thing").Layer = layer);
    }

    [Fact]
    public void Turning_one_layer_pair_off_leaves_every_other_pair_on()
    {
        var matrix = new LayerCollisionMatrix();
        matrix.Set(2, 9, collide: false);

        // One call clears the pair in both rows, since collision has no direction; row 3 shows
        // that the others are untouched.
        Assert.Equal(LayerMask.Everything.Without(9), matrix.Row(2));
        Assert.Equal(LayerMask.Everything.Without(2), matrix.Row(9));
        Assert.Equal(LayerMask.Everything, matrix.Row(3));

        // Turned back on with the layers swapped, which must reach the same pair.
        matrix.Set(9, 2, collide: true);
        Assert.True(matrix.Collides(2, 9));
    }
}
