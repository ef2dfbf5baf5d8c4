/*
 * Checks the axis-aligned boxes that the renderers report and the geometry of Bounds itself. Two
 * tests work on Bounds alone, with a segment test and a matrix transform. The others build objects
 * in the world inherited from WorldTest, attach mesh, sprite or line renderers and compare their
 * world bounds with values worked out by hand. Comparisons of vectors allow a small tolerance for
 * rounding.
 */
using System.Numerics;
using Menagerie.Platform.Mathematics;
using Menagerie.Platform.Rendering;

namespace Menagerie.Platform.Tests.Rendering;

public sealed class BoundsTests() : WorldTest(seed: 5)
{
    /// <summary>
    /// The second argument of Bounds is half the size, so this box runs from -1 to 1. A segment
    /// ending at y = 0.5 reaches into it and one ending at y = 2 stops short, although its line
    /// would pass through. The last row lies wholly inside and crosses no face, yet it counts as
    /// meeting the box.
    /// </summary>
    [Theory]
    [InlineData(-5f, 0f, 0f, 5f, 0f, 0f, true)]
    [InlineData(0f, 5f, 0f, 0f, 0.5f, 0f, true)]
    [InlineData(0f, 5f, 0f, 0f, 2f, 0f, false)]
    [InlineData(-5f, 3f, 0f, 5f, 3f, 0f, false)]
    [InlineData(-5f, -5f, 0f, 5f, 5f, 0f, true)]
    [InlineData(0.2f, 0.2f, 0.2f, 0.3f, 0.3f, 0.3f, true)]
    public void A_segment_meets_the_box_only_where_it_passes_through_it(float ax, float ay, float az, float bx, float by, float bz, bool meets) =>
        Assert.Equal(meets, new Bounds(Vector3.Zero, Vector3.One).IntersectsSegment(new Vector3(ax, ay, az), new Vector3(bx, by, bz)));

    [Fact]
    public void A_rotated_and_scaled_box_is_bounded_by_its_turned_corners()
    {
        var parent = world.CreateObject("parent");
        parent.Transform.Position = new Vector3(10f, 0f, 0f);
        parent.Transform.LocalScale = new Vector3(2f, 2f, 2f);
        var box = parent.CreateChild("box", new Vector3(0f, 1f, 0f));
        box.Transform.LocalScale = new Vector3(2f, 1f, 1f);
        box.Transform.LocalRotation = Rotations.FromEuler(0f, 45f, 0f);
        var renderer = box.AddComponent<MeshRenderer>();

        var bounds = renderer.Bounds;

        // 4 × 2 × 2 in the world, turned 45° about Y: (4 + 2) / √2 across X and Z.
        var across = 6f / MathF.Sqrt(2f);
        // The box's local height of 1 is doubled by the parent's scale, which gives y = 2.
        Assert.Equal(new Vector3(10f, 2f, 0f), bounds.Center, new Vector3Tolerance(1e-4f));
        Assert.Equal(new Vector3(across, 2f, across), bounds.Size, new Vector3Tolerance(1e-4f));
    }

    [Fact]
    public void Kept_bounds_follow_a_moving_parent_new_points_a_new_mesh_and_a_new_sprite_size()
    {
        var parent = world.CreateObject("parent");
        var mesh = parent.CreateChild("box", new Vector3(0f, 1f, 0f)).AddComponent<MeshRenderer>();
        var sprite = parent.CreateChild("disc").AddComponent<SpriteRenderer>();
        // Reads the bounds before anything changes. Without this first read the later checks could
        // not show that a kept value is renewed.
        Assert.Equal(new Vector3(0f, 1f, 0f), mesh.Bounds.Center, new Vector3Tolerance(1e-5f));
        Assert.Equal(new Vector3(0.5f, 0f, 0.5f), sprite.Bounds.Extents, new Vector3Tolerance(1e-5f));

        // Only the parent moves. The children's own local values stay the same, so their bounds
        // must follow a change higher up.
        parent.Transform.Position = new Vector3(3f, 0f, 0f);
        Assert.Equal(new Vector3(3f, 1f, 0f), mesh.Bounds.Center, new Vector3Tolerance(1e-5f));
        Assert.Equal(new Vector3(3f, 0f, 0f), sprite.Bounds.Center, new Vector3Tolerance(1e-5f));

        var line = parent.CreateChild("line").AddComponent<LineRenderer>();
        line.UseWorldSpace = false;
        // With no width the bounds are those of the points alone, and their centre is easy to
        // predict.
        line.Width = 0f;
        line.SetPositions([Vector3.Zero, new Vector3(0f, 0f, 2f)]);
        Assert.Equal(new Vector3(3f, 0f, 1f), line.Bounds.Center, new Vector3Tolerance(1e-5f));
        parent.Transform.Position = new Vector3(5f, 0f, 0f);
        Assert.Equal(new Vector3(5f, 0f, 2f), line.WorldPositions[1], new Vector3Tolerance(1e-5f));
        // The points now reach z = 4, so the centre moves from 1 to 2 while the parent stays where
        // it is.
        line.SetPositions([Vector3.Zero, new Vector3(0f, 0f, 4f)]);
        Assert.Equal(new Vector3(5f, 0f, 2f), line.Bounds.Center, new Vector3Tolerance(1e-5f));
        // The same points are now taken as world positions, so the parent's x = 5 drops out of the
        // centre.
        line.UseWorldSpace = true;
        Assert.Equal(new Vector3(0f, 0f, 2f), line.Bounds.Center, new Vector3Tolerance(1e-5f));

        mesh.Mesh = MeshDescription.Capsule();
        // The sprite lies flat: its width runs along X and its height along Z, so a size of 4 by 2
        // gives half sizes of 2 and 1.
        sprite.Size = new Vector2(4f, 2f);
        Assert.Equal(new Vector3(0.5f, 1f, 0.5f), mesh.Bounds.Extents, new Vector3Tolerance(1e-5f));
        Assert.Equal(new Vector3(2f, 0f, 1f), sprite.Bounds.Extents, new Vector3Tolerance(1e-5f));
    }

    [Fact]
    public void Transformed_bounds_hold_exactly_the_transformed_corners()
    {
        var local = new Bounds(new Vector3(1f, -2f, 0.5f), new Vector3(0.5f, 1f, 2f));
        // System.Numerics applies the factors from left to right: an uneven scale, then the turn,
        // then the move. The off-centre box makes a mistake in any of them show.
        var matrix = Matrix4x4.CreateScale(1f, 3f, 0.5f) * Matrix4x4.CreateFromYawPitchRoll(0.4f, 1.1f, -0.3f) * Matrix4x4.CreateTranslation(3f, 4f, 5f);

        // The slow way, turning each corner and enclosing the results, is the standard that
        // Transformed has to match.
        var expected = Bounds.Enclosing([.. local.Corners().Select(c => Vector3.Transform(c, matrix))]);

        Assert.Equal(expected.Min, local.Transformed(matrix).Min, new Vector3Tolerance(1e-4f));
        Assert.Equal(expected.Max, local.Transformed(matrix).Max, new Vector3Tolerance(1e-4f));
    }

    [Fact]
    public void A_ground_sprite_and_a_line_have_bounds_around_what_they_draw()
    {
        var disc = world.CreateObject("disc");
        disc.Transform.Position = new Vector3(0f, 0.1f, 0f);
        // The scale of 4 on X and Z turns the one-unit sprite into 4 by 4. Its thickness stays
        // zero.
        disc.Transform.LocalScale = new Vector3(4f, 1f, 4f);
        var sprite = disc.AddComponent<SpriteRenderer>();
        var line = world.CreateObject("line").AddComponent<LineRenderer>();
        // Half the width, 0.1, is added on every side of the points: x = 3 becomes 3.1 and z = -2
        // becomes -2.1.
        line.Width = 0.2f;
        line.SetPositions([new Vector3(0f, 0f, 0f), new Vector3(3f, 1f, -2f)]);

        Assert.Equal(new Vector3(4f, 0f, 4f), sprite.Bounds.Size, new Vector3Tolerance(1e-5f));
        Assert.Equal(new Vector3(-0.1f, -0.1f, -2.1f), line.Bounds.Min, new Vector3Tolerance(1e-5f));
        Assert.Equal(new Vector3(3.1f, 1.1f, 0.1f), line.Bounds.Max, new Vector3Tolerance(1e-5f));
    }
}
