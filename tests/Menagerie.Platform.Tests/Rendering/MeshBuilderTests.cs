/*
 * Checks the geometry built from mesh descriptions: triangle winding, extent, normals, sharing and
 * triangle budget. The first three tests run over one list of shapes, which includes coarse and
 * extreme settings besides the defaults. A new shape belongs in that list to get the same checks.
 */
using System.Numerics;
using Menagerie.Platform.Rendering;

namespace Menagerie.Platform.Tests.Rendering;

public sealed class MeshBuilderTests
{
    public static TheoryData<MeshDescription> Shapes => new()
    {
        MeshDescription.Box,
        MeshDescription.Plane,
        MeshDescription.Sphere(),
        MeshDescription.Sphere(segments: 5, rings: 3),
        MeshDescription.Cylinder(),
        MeshDescription.Capsule(),
        MeshDescription.Cone(6),
        MeshDescription.Disc(),
        MeshDescription.Torus(),
        MeshDescription.Torus(thickness: 1f),
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Every_triangle_turns_counter_clockwise_on_screen_seen_from_its_normals_side(MeshDescription description)
    {
        var mesh = MeshBuilder.Build(description);

        Assert.True(mesh.TriangleCount > 0);
        for (var t = 0; t < mesh.Indices.Length; t += 3)
        {
            int a = mesh.Indices[t], b = mesh.Indices[t + 1], c = mesh.Indices[t + 2];
            var cross = Vector3.Cross(mesh.Vertices[b] - mesh.Vertices[a], mesh.Vertices[c] - mesh.Vertices[a]);
            var facing = mesh.Normals[a] + mesh.Normals[b] + mesh.Normals[c];
            // The cross product must point against the normals. Corners (0,0,0), (1,0,0), (0,1,0)
            // give a cross product along +Z, so normals facing -Z yield -1 and pass. The strict
            // comparison also rejects a triangle without area, whose product is 0.
            Assert.True(Vector3.Dot(cross, facing) < 0f, $"triangle {t / 3} of {description.Shape} faces the wrong way");
        }
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void The_built_mesh_fills_the_documented_box(MeshDescription description)
    {
        var mesh = MeshBuilder.Build(description);
        var nominal = description.LocalBounds;

        // Grows the box by a hair so that rounding in a vertex on its surface does not fail the
        // test.
        var slack = nominal with { Extents = nominal.Extents + new Vector3(1e-5f) };
        Assert.All(mesh.Vertices.ToArray(), v => Assert.True(slack.Contains(v), $"{v} is outside {nominal}"));

        // Round outlines are inscribed polygons, so only the axis through the poles reaches the box exactly.
        if (description.Shape != MeshShape.Torus)
        {
            Assert.Equal(nominal.Size.Y, mesh.Bounds.Size.Y, 1e-4f);
        }

        // Width gets a loose bound because it depends on where the corners fall: a hexagon with
        // corners on the Z axis spans only about 0.87 of its circle's width in X.
        Assert.True(mesh.Bounds.Size.X > 0.75f * nominal.Size.X);
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Outward_normals_point_away_from_the_centre(MeshDescription description)
    {
        var mesh = MeshBuilder.Build(description);
        var flat = description.Shape is MeshShape.Plane or MeshShape.Disc;

        for (var i = 0; i < mesh.VertexCount; i++)
        {
            Assert.Equal(1f, mesh.Normals[i].Length(), 4);
            // The inner side of a torus rightly faces the centre, and a flat shape has no outward
            // side to test. A vertex at the centre itself gives no direction to compare with.
            if (!flat && description.Shape != MeshShape.Torus && mesh.Vertices[i].LengthSquared() > 1e-6f)
            {
                Assert.True(Vector3.Dot(mesh.Normals[i], mesh.Vertices[i]) > 0f, $"normal {i} of {description.Shape} points inward");
            }
        }
    }

    [Fact]
    public void Descriptions_of_the_same_mesh_compare_equal_and_share_one_build()
    {
        // A box has no use for a segment count, so normalizing drops the 12. Build must treat both
        // descriptions as one, or the same mesh would be built twice.
        var unset = new MeshDescription(MeshShape.Box, Segments: 12);
        // No segment count is given here, and Build must still produce triangles from it.
        var sphere = new MeshDescription(MeshShape.Sphere);

        Assert.Equal(MeshDescription.Box, unset.Normalized());
        Assert.Equal(MeshDescription.Cylinder(8), MeshDescription.Cylinder(8));
        Assert.NotEqual(MeshDescription.Cylinder(8), MeshDescription.Cylinder(6));
        Assert.Same(MeshBuilder.Build(MeshDescription.Box), MeshBuilder.Build(unset));
        Assert.True(MeshBuilder.Build(sphere).TriangleCount > 0);
    }

    [Fact]
    public void Round_shapes_stay_low_poly_by_default()
    {
        Assert.True(MeshBuilder.Build(MeshDescription.Sphere()).TriangleCount <= 100);
        Assert.True(MeshBuilder.Build(MeshDescription.Capsule()).TriangleCount <= 120);
    }
}
