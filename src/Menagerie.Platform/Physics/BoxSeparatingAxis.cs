/*
 * Tests two boxes for contact by projecting both onto the face normals of each and the cross
 * products of their edges. One axis without overlap proves the boxes apart and ends the test at
 * once. Otherwise the axis with the smallest overlap gives the contact's direction and depth, with
 * Reach supplying each box's half-width on the axis.
 */
using System.Numerics;

namespace Menagerie.Platform.Physics;

/// <summary>Contact between two oriented boxes by the separating-axis test over their 15 candidate axes.</summary>
internal static class BoxSeparatingAxis
{
    /// <summary>
    /// Compared with a squared length: for unit axes that is the squared sine of their angle, so
    /// edges within about 0.001 radians count as parallel.
    /// </summary>
    private const float ParallelEdges = 1e-6f;

    /// <summary>The contact that pushes <paramref name="first"/> out of <paramref name="second"/> along the axis of least overlap.</summary>
    public static bool TryGetContact(in WorldShape first, in WorldShape second, out Contact contact)
    {
        Span<Vector3> firstAxes = [Vector3.Transform(Vector3.UnitX, first.Rotation), Vector3.Transform(Vector3.UnitY, first.Rotation), Vector3.Transform(Vector3.UnitZ, first.Rotation)];
        Span<Vector3> secondAxes = [Vector3.Transform(Vector3.UnitX, second.Rotation), Vector3.Transform(Vector3.UnitY, second.Rotation), Vector3.Transform(Vector3.UnitZ, second.Rotation)];
        Span<Vector3> candidates = stackalloc Vector3[15];
        var count = 0;
        for (var i = 0; i < 3; i++)
        {
            candidates[count++] = firstAxes[i];
            candidates[count++] = secondAxes[i];
        }

        for (var i = 0; i < 3; i++)
        {
            for (var j = 0; j < 3; j++)
            {
                var cross = Vector3.Cross(firstAxes[i], secondAxes[j]);
                var lengthSquared = cross.LengthSquared();
                if (lengthSquared > ParallelEdges)
                {
                    // Unit length keeps overlaps comparable between axes and makes the winning one
                    // a true depth.
                    candidates[count++] = cross / MathF.Sqrt(lengthSquared);
                }
            }
        }

        var between = first.Center - second.Center;
        contact = new Contact(Vector3.UnitY, float.PositiveInfinity);
        foreach (var axis in candidates[..count])
        {
            var separation = Vector3.Dot(between, axis);
            // Half-widths of 1 and 1 with centres 1.5 apart along the axis overlap by 0.5.
            var overlap = Reach(firstAxes, first.HalfExtents, axis) + Reach(secondAxes, second.HalfExtents, axis) - MathF.Abs(separation);
            // Boxes that only touch have zero overlap and make no contact.
            if (overlap <= 0f)
            {
                contact = default;
                return false;
            }

            // On a tie the earlier axis stays, so face normals win over edge crosses.
            if (overlap < contact.Depth)
            {
                // Flipped where needed so the direction points from second towards first.
                contact = new Contact(separation < 0f ? -axis : axis, overlap);
            }
        }

        return true;
    }

    /// <summary>Half the length of a box's shadow on <paramref name="axis"/>.</summary>
    private static float Reach(ReadOnlySpan<Vector3> axes, Vector3 halfExtents, Vector3 axis) =>
        (MathF.Abs(Vector3.Dot(axes[0], axis)) * halfExtents.X)
        + (MathF.Abs(Vector3.Dot(axes[1], axis)) * halfExtents.Y)
        + (MathF.Abs(Vector3.Dot(axes[2], axis)) * halfExtents.Z);
}
