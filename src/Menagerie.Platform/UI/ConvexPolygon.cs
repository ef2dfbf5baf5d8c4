/*
 * Tests a point against a convex outline by checking which side of each edge it lies on.
 */
using System.Numerics;

namespace Menagerie.Platform.UI;

public static class ConvexPolygon
{
    /// <summary>Whether <paramref name="point"/> lies inside the convex polygon or on its border, whichever way it winds.</summary>
    public static bool Contains(IReadOnlyList<Vector2> corners, Vector2 point)
    {
        // Without this, an empty list would find no conflicting sides and contain every point.
        if (corners.Count < 3)
        {
            return false;
        }

        var scale = 1f;
        for (var i = 0; i < corners.Count; i++)
        {
            scale = MathF.Max(scale, MathF.Max(MathF.Abs(corners[i].X), MathF.Abs(corners[i].Y)) + 1f);
        }

        // Cross products grow with length squared, so the tolerance does too: a largest coordinate
        // of 1920 gives scale 1921 and tolerance about 3.7.
        var tolerance = 1e-6f * scale * scale;
        bool anyLeft = false, anyRight = false;
        for (var i = 0; i < corners.Count; i++)
        {
            var a = corners[i];
            var b = corners[(i + 1) % corners.Count];
            var side = Cross(b - a, point - a);
            anyLeft |= side > tolerance;
            anyRight |= side < -tolerance;
        }

        // Winding only decides which side inner points share; being left of one edge and right of
        // another means outside.
        return !(anyLeft && anyRight);
    }

    private static float Cross(Vector2 u, Vector2 v) => (u.X * v.Y) - (u.Y * v.X);
}
