/*
 * Stores either a rotated box or a swept sphere in one immutable value, with Kind telling which
 * fields carry meaning. The factories fill the unused fields with neutral values and make sizes
 * non-negative; a sphere is a capsule whose segment ends coincide. Bounds is recomputed from those
 * fields on each read.
 */
using System.Numerics;

namespace Menagerie.Platform.Physics;

/// <summary>A collider's shape in world space, as the contact and ray tests read it.</summary>
internal readonly struct WorldShape
{
    private WorldShape(ShapeKind kind, Vector3 center, Quaternion rotation, Vector3 halfExtents, Vector3 segmentStart, Vector3 segmentEnd, float radius)
    {
        Kind = kind;
        Center = center;
        Rotation = rotation;
        HalfExtents = halfExtents;
        SegmentStart = segmentStart;
        SegmentEnd = segmentEnd;
        Radius = radius;
    }

    public ShapeKind Kind { get; }

    public Vector3 Center { get; }

    /// <summary>The box's orientation; identity for swept shapes.</summary>
    public Quaternion Rotation { get; }

    public Vector3 HalfExtents { get; }

    public Vector3 SegmentStart { get; }

    public Vector3 SegmentEnd { get; }

    public float Radius { get; }

    /// <summary>
    /// Compares only the segment ends, which a box also has equal, so check Kind first.
    /// </summary>
    public bool IsSphere => SegmentStart == SegmentEnd;

    public Aabb Bounds => Kind == ShapeKind.Box ? BoxBounds() : SweptBounds();

    public static WorldShape Box(Vector3 center, Quaternion rotation, Vector3 halfExtents) =>
        new(ShapeKind.Box, center, rotation, Vector3.Abs(halfExtents), center, center, 0f);

    public static WorldShape Sphere(Vector3 center, float radius) =>
        new(ShapeKind.Swept, center, Quaternion.Identity, Vector3.Zero, center, center, MathF.Abs(radius));

    public static WorldShape Capsule(Vector3 segmentStart, Vector3 segmentEnd, float radius) =>
        new(ShapeKind.Swept, (segmentStart + segmentEnd) * 0.5f, Quaternion.Identity, Vector3.Zero, segmentStart, segmentEnd, MathF.Abs(radius));

    /// <summary>A world point in the box's frame, with the box's center at the origin.</summary>
    public Vector3 ToBoxSpace(Vector3 worldPoint) => Vector3.Transform(worldPoint - Center, Quaternion.Conjugate(Rotation));

    /// <summary>
    /// Leaves Center out because a direction has no position. The conjugate undoes Rotation only
    /// while that is a unit quaternion.
    /// </summary>
    public Vector3 ToBoxSpaceDirection(Vector3 worldDirection) => Vector3.Transform(worldDirection, Quaternion.Conjugate(Rotation));

    public Vector3 FromBoxSpaceDirection(Vector3 localDirection) => Vector3.Transform(localDirection, Rotation);

    private Aabb BoxBounds()
    {
        // Each rotated axis, made absolute and scaled, is its share of the world half-size. Unit
        // half extents turned 45° about Z sum to about (1.41, 1.41, 1).
        var x = Vector3.Abs(Vector3.Transform(Vector3.UnitX, Rotation)) * HalfExtents.X;
        var y = Vector3.Abs(Vector3.Transform(Vector3.UnitY, Rotation)) * HalfExtents.Y;
        var z = Vector3.Abs(Vector3.Transform(Vector3.UnitZ, Rotation)) * HalfExtents.Z;
        return Aabb.FromCenter(Center, x + y + z);
    }

    private Aabb SweptBounds()
    {
        var reach = new Vector3(Radius);
        // Min and Max order the ends per axis, so the segment may run either way.
        return new Aabb(Vector3.Min(SegmentStart, SegmentEnd) - reach, Vector3.Max(SegmentStart, SegmentEnd) + reach);
    }
}
