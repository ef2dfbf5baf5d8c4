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

        // Smaller: fewer divisions around, and bands along the profile in step.
        { MeshDescription.Sphere(8, 6), 3f, MeshDescription.Sphere(5, 4) },
        { MeshDescription.Sphere(8, 6), 1f, MeshDescription.Sphere(4, 3) },
        { MeshDescription.Cylinder(40), 80f, MeshDescription.Cylinder(26) },
        { MeshDescription.Cylinder(40), 8f, MeshDescription.Cylinder(20) },
        { MeshDescription.Capsule(8, 3), 1f, MeshDescription.Capsule(4, 2) },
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
        var previous = int.MaxValue;
        for (var radius = 200f; radius >= MeshDetail.SmallestPixelRadius; radius *= 0.9f)
        {
            var drawn = MeshDetail.For(mesh, radius)!.Value;
            Assert.InRange(drawn.Segments, 4, Math.Min(previous, mesh.Segments));
            Assert.InRange(drawn.Rings, 2, mesh.Rings);
            previous = drawn.Segments;
        }
    }
}
