using Menagerie.Platform.Rendering;

namespace Menagerie.Desktop.Rendering;

/// <summary>
/// How finely a round mesh is drawn for its size on screen: with as few divisions as keep its outline within
/// three quarters of a pixel of the true curve, in a few fixed steps so the parts that share a mesh still share their draw calls. A part
/// smaller than a pixel is not drawn at all. Small parts are many (eyes, fins, pupils) and on a software renderer each
/// triangle costs alike whatever its size.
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

        var segments = Step(full.Segments, SegmentsFor(pixelRadius));
        return segments == full.Segments ? full : Coarser(full, segments);
    }

    /// <summary>Divisions around a circle of <paramref name="pixelRadius"/> pixels whose edges stray at most the allowed distance inward.</summary>
    private static int SegmentsFor(float pixelRadius) =>
        pixelRadius <= MaxStrayPixels ? FewestSegments : (int)MathF.Ceiling(MathF.PI / MathF.Acos(1f - (MaxStrayPixels / pixelRadius)));

    /// <summary>The fewest of the fewest allowed, half the full count, two thirds of it and all of it that is still at least <paramref name="needed"/>.</summary>
    private static int Step(int full, int needed)
    {
        var half = Math.Max(FewestSegments, full / 2);
        var twoThirds = Math.Max(FewestSegments, full * 2 / 3);
        return needed <= FewestSegments ? FewestSegments : needed <= half ? half : needed <= twoThirds ? twoThirds : full;
    }

    // Bands along the profile shrink in step with the divisions around it, so the facets stay about as square.
    private static MeshDescription Coarser(MeshDescription full, int segments)
    {
        var rings = full.Rings == 0 ? 0 : (int)MathF.Ceiling(full.Rings * segments / (float)full.Segments);
        return (full with { Segments = segments, Rings = rings }).Normalized();
    }
}
