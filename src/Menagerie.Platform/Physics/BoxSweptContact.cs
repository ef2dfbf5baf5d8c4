using System.Numerics;

namespace Menagerie.Platform.Physics;

/// <summary>Contact between an oriented box and a sphere or capsule, worked out in the box's own frame.</summary>
internal static class BoxSweptContact
{
    private const int SearchSteps = 24;

    /// <summary>The contact that pushes <paramref name="swept"/> out of <paramref name="box"/>.</summary>
    public static bool TryGetContact(in WorldShape box, in WorldShape swept, out Contact contact)
    {
        var halfExtents = box.HalfExtents;
        var core = ClosestCorePoint(box.ToBoxSpace(swept.SegmentStart), box.ToBoxSpace(swept.SegmentEnd), halfExtents);
        var offset = OffsetFromBox(core, halfExtents);
        var distanceSquared = offset.LengthSquared();
        if (distanceSquared > 0f)
        {
            var distance = MathF.Sqrt(distanceSquared);
            contact = distance < swept.Radius ? new Contact(box.FromBoxSpaceDirection(offset / distance), swept.Radius - distance) : default;
            return distance < swept.Radius;
        }

        // The core is inside the box: it leaves through the nearest face.
        var depths = halfExtents - Vector3.Abs(core);
        var axis = depths.X <= depths.Y && depths.X <= depths.Z ? 0 : depths.Y <= depths.Z ? 1 : 2;
        var face = Vector3.Zero.WithElement(axis, core[axis] >= 0f ? 1f : -1f);
        contact = new Contact(box.FromBoxSpaceDirection(face), depths[axis] + swept.Radius);
        return true;
    }

    /// <summary>The point of the core segment nearest the box; the distance along a segment is convex, so a ternary search finds it.</summary>
    private static Vector3 ClosestCorePoint(Vector3 start, Vector3 end, Vector3 halfExtents)
    {
        if (start == end)
        {
            return start;
        }

        var low = 0f;
        var high = 1f;
        for (var i = 0; i < SearchSteps; i++)
        {
            var third = (high - low) / 3f;
            if (DistanceSquared(Vector3.Lerp(start, end, low + third), halfExtents) < DistanceSquared(Vector3.Lerp(start, end, high - third), halfExtents))
            {
                high -= third;
            }
            else
            {
                low += third;
            }
        }

        return Vector3.Lerp(start, end, (low + high) * 0.5f);
    }

    private static float DistanceSquared(Vector3 point, Vector3 halfExtents) => OffsetFromBox(point, halfExtents).LengthSquared();

    /// <summary>From the box's nearest point to <paramref name="point"/>; zero inside the box.</summary>
    private static Vector3 OffsetFromBox(Vector3 point, Vector3 halfExtents) => point - Vector3.Clamp(point, -halfExtents, halfExtents);
}
