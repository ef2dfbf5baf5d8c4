/*
 * Finds the distance along a unit ray to its entry into a box or swept shape, with the outward
 * normal there. TryHit picks the test by kind and applies the distance limit last. Boxes are
 * tested in their own space as three pairs of parallel planes; swept shapes take the nearest hit
 * among the end spheres and the side. An origin strictly inside is refused first, so one exactly
 * on the surface can still hit at distance 0.
 */
using System.Numerics;

namespace Menagerie.Platform.Physics;

/// <summary>
/// Where a ray first enters a world shape. A ray that starts inside a shape does not hit it, so a ray cast from
/// within an object's own collider still finds the ground below.
/// </summary>
internal static class ShapeRaycast
{
    private const float Parallel = 1e-12f;

    /// <summary><paramref name="direction"/> is of unit length; a hit lies within [0, <paramref name="maxDistance"/>].</summary>
    public static bool TryHit(in WorldShape shape, Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        var hit = shape.Kind == ShapeKind.Box
            ? TryHitBox(shape, origin, direction, out distance, out normal)
            : TryHitSwept(shape, origin, direction, out distance, out normal);
        return hit && distance <= maxDistance;
    }

    private static bool TryHitBox(in WorldShape box, Vector3 worldOrigin, Vector3 worldDirection, out float distance, out Vector3 normal)
    {
        // The distance found in box space is returned as a world distance, so the conversion has
        // to preserve lengths.
        var origin = box.ToBoxSpace(worldOrigin);
        var direction = box.ToBoxSpaceDirection(worldDirection);
        var halfExtents = box.HalfExtents;
        distance = 0f;
        normal = default;
        var absolute = Vector3.Abs(origin);
        if (absolute.X < halfExtents.X && absolute.Y < halfExtents.Y && absolute.Z < halfExtents.Z)
        {
            return false;
        }

        // The ray is inside the box where its spans between the three pairs of faces overlap: from
        // the latest enter to the earliest leave.
        var enter = float.NegativeInfinity;
        var leave = float.PositiveInfinity;
        var face = Vector3.Zero;
        for (var axis = 0; axis < 3; axis++)
        {
            var (o, d, h) = (origin[axis], direction[axis], halfExtents[axis]);
            // A ray parallel to these faces never crosses them: it misses if it starts outside the
            // pair, otherwise this axis sets no limit. Skipping it also avoids dividing by zero.
            if (MathF.Abs(d) < Parallel)
            {
                if (o < -h || o > h)
                {
                    return false;
                }

                continue;
            }

            // With o = -5, d = 1 and h = 1 the ray enters at 4 and leaves at 6 through a face
            // whose normal is -1 on this axis. A negative d swaps the two faces.
            var (near, far, side) = d > 0f ? ((-h - o) / d, (h - o) / d, -1f) : ((h - o) / d, (-h - o) / d, 1f);
            if (near > enter)
            {
                enter = near;
                face = Vector3.Zero.WithElement(axis, side);
            }

            leave = MathF.Min(leave, far);
            if (enter > leave)
            {
                return false;
            }
        }

        distance = enter;
        normal = box.FromBoxSpaceDirection(face);
        // A negative enter means the box lies behind the origin, or the ray leaves from its
        // surface.
        return enter >= 0f;
    }

    private static bool TryHitSwept(in WorldShape swept, Vector3 origin, Vector3 direction, out float distance, out Vector3 normal)
    {
        // Infinity stands for no hit yet, so the first real hit is always nearer.
        distance = float.PositiveInfinity;
        normal = default;
        var radius = swept.Radius;
        if (Vector3.DistanceSquared(origin, SegmentMath.ClosestPointOnSegment(origin, swept.SegmentStart, swept.SegmentEnd)) < radius * radius)
        {
            return false;
        }

        // The first hit on a capsule is the first hit on its side or on one of its two end spheres.
        KeepNearer(TryHitSphere(swept.SegmentStart, radius, origin, direction, out var t, out var n), t, n, ref distance, ref normal);
        if (!swept.IsSphere)
        {
            // Arguments are evaluated left to right, so t and n are already filled by the test
            // when they are passed on.
            KeepNearer(TryHitSphere(swept.SegmentEnd, radius, origin, direction, out t, out n), t, n, ref distance, ref normal);
            KeepNearer(TryHitSide(swept, origin, direction, out t, out n), t, n, ref distance, ref normal);
        }

        return !float.IsPositiveInfinity(distance);
    }

    private static void KeepNearer(bool hit, float t, Vector3 n, ref float distance, ref Vector3 normal)
    {
        if (hit && t < distance)
        {
            distance = t;
            normal = n;
        }
    }

    private static bool TryHitSphere(Vector3 center, float radius, Vector3 origin, Vector3 direction, out float distance, out Vector3 normal)
    {
        var offset = origin - center;
        var along = Vector3.Dot(offset, direction);
        var discriminant = (along * along) - offset.LengthSquared() + (radius * radius);
        // Nearer root of the ray and sphere equation: a centre 5 straight ahead with radius 1
        // gives along -5, discriminant 1 and distance 4. The Max only keeps the square root from
        // NaN on a miss, which the return then reports.
        distance = -along - MathF.Sqrt(MathF.Max(discriminant, 0f));
        // A sphere of zero radius has no surface direction, so the normal faces back along the ray
        // instead of dividing by zero.
        normal = radius > 0f ? (origin + (direction * distance) - center) / radius : -direction;
        return discriminant >= 0f && distance >= 0f;
    }

    /// <summary>The ray against the capsule's cylindrical side, between its two end circles.</summary>
    private static bool TryHitSide(in WorldShape capsule, Vector3 origin, Vector3 direction, out float distance, out Vector3 normal)
    {
        var axis = capsule.SegmentEnd - capsule.SegmentStart;
        var fromStart = origin - capsule.SegmentStart;
        var axisLengthSquared = axis.LengthSquared();
        var axisAlongRay = Vector3.Dot(axis, direction);
        var axisAlongOrigin = Vector3.Dot(axis, fromStart);
        // Coefficients of a quadratic in distance, multiplied through by the squared axis length
        // so that the axis need not be normalized. For an axis (0, 2, 0), radius 1 and a ray along
        // +X starting 5 to the side at mid height, a = 4, b = -20 and c = 96, giving a distance of
        // (20 - 4) / 4 = 4.
        var a = axisLengthSquared - (axisAlongRay * axisAlongRay);
        var b = (axisLengthSquared * Vector3.Dot(direction, fromStart)) - (axisAlongOrigin * axisAlongRay);
        var c = (axisLengthSquared * fromStart.LengthSquared()) - (axisAlongOrigin * axisAlongOrigin) - (capsule.Radius * capsule.Radius * axisLengthSquared);
        var discriminant = (b * b) - (a * c);
        distance = 0f;
        normal = default;
        // A ray along the axis cannot enter through the side; only the end spheres can stop it.
        if (a <= Parallel * axisLengthSquared || discriminant < 0f)
        {
            return false;
        }

        distance = (-b - MathF.Sqrt(discriminant)) / a;
        // Position along the axis, scaled so that 0 is the start and the squared axis length is
        // the end. Hits outside that range belong to the end spheres.
        var height = axisAlongOrigin + (distance * axisAlongRay);
        normal = (fromStart + (direction * distance) - (axis * (height / axisLengthSquared))) / capsule.Radius;
        return distance >= 0f && height > 0f && height < axisLengthSquared;
    }
}
