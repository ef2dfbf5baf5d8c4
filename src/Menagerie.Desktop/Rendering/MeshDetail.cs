using Menagerie.Platform.Rendering;

namespace Menagerie.Desktop.Rendering;

/// <summary>
/// How finely a round mesh is drawn for its size on screen: with as few divisions around it and bands along its
/// profile as keep its outline within three quarters of a pixel of the true curve, the divisions in a few fixed steps
/// so the parts that share a mesh still share their draw calls. A part smaller than a pixel is not drawn at all. Small
/// parts are many (eyes, fins, pupils) and on a software renderer each triangle costs alike whatever its size.
/// </summary>
internal static class MeshDetail
{
    /// <summary>Parts reaching less than this many pixels from their middle cover under a pixel.</summary>
    public const float SmallestPixelRadius = 0.5f;

    private const float MaxStrayPixels = 0.75f;
    private const int FewestSegments = 4;

    /// <summary>The mesh to draw for a part reaching <paramref name="pixelRadius"/> pixels from its middle; none when it is too small to see.</summary>
    public static MeshDescription? For(MeshDescription mesh, float pixelRadius)
    {
        if (pixelRadius < SmallestPixelRadius)
        {
            return null;
        }

        var full = mesh.Normalized();
        if (full.Segments <= FewestSegments || full.Shape is MeshShape.Box or MeshShape.Plane)
        {
            return full;
        }

        var halfAngle = WidestHalfAngle(pixelRadius);
        var segments = Step(full.Segments, (int)MathF.Ceiling(MathF.PI / halfAngle));
        return (full with { Segments = segments, Rings = RingsFor(full, segments, halfAngle) }).Normalized();
    }

    /// <summary>Half the widest angle an edge may span on a circle of <paramref name="pixelRadius"/> pixels before its middle strays the allowed distance inward.</summary>
    private static float WidestHalfAngle(float pixelRadius) => MathF.Acos(1f - MathF.Min(1f, MaxStrayPixels / pixelRadius));

    /// <summary>The fewest of the fewest allowed, half the full count, two thirds of it and all of it that is still at least <paramref name="needed"/>.</summary>
    private static int Step(int full, int needed)
    {
        var half = Math.Max(FewestSegments, full / 2);
        var twoThirds = Math.Max(FewestSegments, full * 2 / 3);
        return needed <= FewestSegments ? FewestSegments : needed <= half ? half : needed <= twoThirds ? twoThirds : full;
    }

    // A sphere's bands span half a turn and a capsule cap's a quarter, so each needs only as many as keep that arc
    // as close to the curve; a torus tube is thinner than the ring, so its sides shrink in step with the divisions.
    private static int RingsFor(MeshDescription full, int segments, float halfAngle) => full.Shape switch
    {
        MeshShape.Sphere => Math.Min(full.Rings, (int)MathF.Ceiling(MathF.PI / 2f / halfAngle)),
        MeshShape.Capsule => Math.Min(full.Rings, (int)MathF.Ceiling(MathF.PI / 4f / halfAngle)),
        MeshShape.Torus => (int)MathF.Ceiling(full.Rings * segments / (float)full.Segments),
        _ => 0,
    };
}
