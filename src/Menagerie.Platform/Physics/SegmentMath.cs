/*
 * Finds closest points as fractions from 0 to 1 along each segment, clamped so they stay between
 * the ends. Segments of almost no length are treated as points, which lets a sphere pass through
 * as a segment whose ends coincide.
 */
using System.Numerics;

namespace Menagerie.Platform.Physics;

/// <summary>Closest points on segments, the core of every sphere and capsule test.</summary>
internal static class SegmentMath
{
    private const float Epsilon = 1e-12f;

    public static Vector3 ClosestPointOnSegment(Vector3 point, Vector3 start, Vector3 end)
    {
        var along = end - start;
        var lengthSquared = along.LengthSquared();
        if (lengthSquared <= Epsilon)
        {
            return start;
        }

        var t = Math.Clamp(Vector3.Dot(point - start, along) / lengthSquared, 0f, 1f);
        return start + (along * t);
    }

    /// <summary>The closest pair of points between segment p (start to end) and segment q.</summary>
    public static (Vector3 OnP, Vector3 OnQ) ClosestPointsBetweenSegments(Vector3 pStart, Vector3 pEnd, Vector3 qStart, Vector3 qEnd)
    {
        var p = pEnd - pStart;
        var q = qEnd - qStart;
        var between = pStart - qStart;
        var pp = p.LengthSquared();
        var qq = q.LengthSquared();
        var qb = Vector3.Dot(q, between);
        if (pp <= Epsilon)
        {
            return (pStart, qq <= Epsilon ? qStart : qStart + (q * Math.Clamp(qb / qq, 0f, 1f)));
        }

        var pb = Vector3.Dot(p, between);
        if (qq <= Epsilon)
        {
            return (pStart + (p * Math.Clamp(-pb / pp, 0f, 1f)), qStart);
        }

        var pq = Vector3.Dot(p, q);
        var denominator = (pp * qq) - (pq * pq);
        // Closest fraction along p to q's infinite line. For parallel segments the denominator is
        // about zero and start serves as well as any other point, so s is 0.
        var s = denominator > Epsilon ? Math.Clamp(((pq * qb) - (pb * qq)) / denominator, 0f, 1f) : 0f;
        var t = ((pq * s) + qb) / qq;
        // The best t for that s may lie beyond an end of q. It is then pinned to that end, and s
        // must be worked out again as the point of p nearest to it.
        if (t < 0f)
        {
            t = 0f;
            s = Math.Clamp(-pb / pp, 0f, 1f);
        }
        else if (t > 1f)
        {
            t = 1f;
            s = Math.Clamp((pq - pb) / pp, 0f, 1f);
        }

        return (pStart + (p * s), qStart + (q * t));
    }
}
