/*
 * Answers ray casts and sphere overlaps by walking the given list once. Each collider must pass
 * the layer and trigger filter before its world shape is worked out and handed to the exact shape
 * test. Nothing is kept between calls.
 */
using System.Numerics;

namespace Menagerie.Platform.Physics;

/// <summary>Ray casts and overlap tests against the registered colliders, in registration order so ties resolve the same way every run.</summary>
internal static class PhysicsQueries
{
    public static bool Raycast(List<Collider> colliders, Vector3 origin, Vector3 direction, float maxDistance, LayerMask mask, TriggerQuery triggers, out RaycastHit hit)
    {
        hit = default;
        // Written as a negated comparison so that a NaN distance is refused too. A direction of
        // nearly zero length cannot be normalized, so it hits nothing.
        if (!(maxDistance >= 0f) || direction.LengthSquared() < 1e-12f)
        {
            return false;
        }

        var unit = Vector3.Normalize(direction);
        var found = false;
        foreach (var collider in colliders)
        {
            // The strict comparison leaves an equal distance to the collider listed first. Until
            // something is found, hit.Distance is the default 0, which no hit could beat, hence
            // the found test.
            if (Accepts(collider, mask, triggers)
                && ShapeRaycast.TryHit(collider.WorldShape, origin, unit, maxDistance, out var distance, out var normal)
                && (!found || distance < hit.Distance))
            {
                found = true;
                hit = new RaycastHit(collider, origin + (unit * distance), normal, distance);
            }
        }

        return found;
    }

    public static List<Collider> OverlapSphere(List<Collider> colliders, Vector3 center, float radius, LayerMask mask, TriggerQuery triggers)
    {
        var sphere = WorldShape.Sphere(center, radius);
        var found = new List<Collider>();
        foreach (var collider in colliders)
        {
            if (Accepts(collider, mask, triggers) && ShapeContact.Overlaps(sphere, collider.WorldShape))
            {
                found.Add(collider);
            }
        }

        return found;
    }

    private static bool Accepts(Collider collider, LayerMask mask, TriggerQuery triggers) =>
        mask.Contains(collider.SceneObject.Layer) && (triggers == TriggerQuery.Include || !collider.IsTrigger);
}
