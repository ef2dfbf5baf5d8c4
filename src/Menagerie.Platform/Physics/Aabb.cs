using System.Numerics;
using System.Runtime.Intrinsics;

namespace Menagerie.Platform.Physics;

/// <summary>An axis-aligned box in world space, the broad phase's view of a collider.</summary>
public readonly record struct Aabb(Vector3 Min, Vector3 Max)
{
    public static Aabb FromCenter(Vector3 center, Vector3 halfExtents) => new(center - halfExtents, center + halfExtents);

    /// <summary>True when the boxes share any point, touching faces included.</summary>
    /// <remarks>The broad phases ask this for every pair they look at: the three axes are compared at once.</remarks>
    public bool Overlaps(in Aabb other) =>
        Vector128.LessThanOrEqualAll(Min.AsVector128(), other.Max.AsVector128())
        && Vector128.LessThanOrEqualAll(other.Min.AsVector128(), Max.AsVector128());
}
