using Menagerie.Desktop.Rendering;
using Menagerie.Platform.Rendering;

namespace Menagerie.Desktop.Tests.Rendering;

public sealed class MeshDetailTests
{
    public static TheoryData<MeshDescription, float, MeshDescription?> Cases => new()
    {
        // Under a pixel across: not drawn, whatever the shape.
        { MeshDescription.Sphere(8, 6), 0.4f, null },
        { MeshDescription.Box, 0.4f, null },

        // Large on screen: the full mesh.
        { MeshDescription.Sphere(8, 6), 40f, MeshDescription.Sphere(8, 6) },
        { MeshDescription.Cylinder(40), 300f, MeshDescription.Cylinder(40) },

        // Smaller: fewer divisions around, and only as many bands along the profile as its shorter arc needs.
        { MeshDescription.Sphere(8, 6), 8f, MeshDescription.Sphere(8, 4) },
        { MeshDescription.Sphere(8, 6), 3f, MeshDescription.Sphere(5, 3) },
        { MeshDescription.Sphere(8, 6), 1f, MeshDescription.Sphere(4, 2) },
        { MeshDescription.Cylinder(40), 80f, MeshDescription.Cylinder(26) },
        { MeshDescription.Cylinder(40), 8f, MeshDescription.Cylinder(20) },
        { MeshDescription.Capsule(8, 3), 8f, MeshDescription.Capsule(8, 2) },
        { MeshDescription.Capsule(8, 3), 1f, MeshDescription.Capsule(4, 1) },
        { MeshDescription.Torus(12, 6, 0.4f), 2f, MeshDescription.Torus(4, 3, 0.4f) },

        // Shapes with nothing to take away, or already as coarse as allowed, stay as they are.
        { MeshDescription.Box, 1f, MeshDescription.Box },
        { MeshDescription.Plane, 1f, MeshDescription.Plane },
        { MeshDescription.Cylinder(3), 1f, MeshDescription.Cylinder(3) },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_part_is_drawn_as_finely_as_its_size_on_screen_needs(MeshDescription mesh, float pixelRadius, MeshDescription? drawn) =>
        Assert.Equal(drawn, MeshDetail.For(mesh, pixelRadius));

    [Fact]
    public void A_part_is_never_drawn_finer_as_it_shrinks_nor_with_more_divisions_than_its_own()
    {
        var mesh = MeshDescription.Sphere(12, 8);
        var (previousSegments, previousRings) = (int.MaxValue, int.MaxValue);
        for (var radius = 200f; radius >= MeshDetail.SmallestPixelRadius; radius *= 0.9f)
        {
            var drawn = MeshDetail.For(mesh, radius)!.Value;
            Assert.InRange(drawn.Segments, 4, Math.Min(previousSegments, mesh.Segments));
            Assert.InRange(drawn.Rings, 2, Math.Min(previousRings, mesh.Rings));
            (previousSegments, previousRings) = (drawn.Segments, drawn.Rings);
        }
    }

    [Fact]
    public void A_sphere_drawn_with_fewer_bands_keeps_its_side_outline_within_a_pixel_of_the_curve()
    {
        var mesh = MeshDescription.Sphere(16, 12);
        for (var radius = 200f; radius >= 1f; radius *= 0.9f)
        {
            var drawn = MeshDetail.For(mesh, radius)!.Value;
            if (drawn.Rings is > 2 and < 12)
            {
                // Each band spans half a turn over the bands; its middle falls short of the curve by this much.
                var stray = radius * (1f - MathF.Cos(MathF.PI / (2f * drawn.Rings)));
                Assert.InRange(stray, 0f, 0.75f);
            }
        }
    }
}
