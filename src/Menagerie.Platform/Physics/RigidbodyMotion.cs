using System.Numerics;

namespace Menagerie.Platform.Physics;

/// <summary>
/// Integrates the bodies and pushes each one out of the solid colliders it sinks into, taking away the part of
/// its velocity that points into them. Bodies do not push each other.
/// </summary>
internal static class RigidbodyMotion
{
    private const int ResolvePasses = 4;

    /// <summary>A contact whose normal rises at least this steeply (45°) is ground the body stands on.</summary>
    private const float GroundNormalY = 0.7071f;

    public static void Integrate(List<Rigidbody> bodies, Vector3 gravity, float stepSeconds)
    {
        foreach (var body in bodies)
        {
            if (body.IsKinematic)
            {
                continue;
            }

            if (body.UseGravity)
            {
                body.Velocity += gravity * stepSeconds;
            }

            body.Transform.Position += body.Velocity * stepSeconds;
        }
    }

    /// <summary>Pushes every body out; <paramref name="parts"/> is a list the call may fill and empty as it likes.</summary>
    public static void Resolve(List<Rigidbody> bodies, ColliderSnapshot snapshot, LayerCollisionMatrix matrix, List<Collider> parts)
    {
        foreach (var body in bodies)
        {
            if (!body.IsKinematic && PushOut(body, snapshot, matrix))
            {
                RefreshMoved(body, snapshot, parts);
            }
        }
    }

    private static bool PushOut(Rigidbody body, ColliderSnapshot snapshot, LayerCollisionMatrix matrix)
    {
        var moved = false;
        for (var pass = 0; pass < ResolvePasses; pass++)
        {
            // Pushing moves the transform only, so the component list is walked in place, with nothing copied.
            var pushed = false;
            var components = body.SceneObject.Components;
            for (var c = 0; c < components.Count; c++)
            {
                if (components[c] is Collider { IsRegistered: true, IsTrigger: false } part)
                {
                    pushed |= PushPartOut(body, part, snapshot, matrix);
                }
            }

            moved |= pushed;
            if (!pushed)
            {
                break;
            }
        }

        return moved;
    }

    private static bool PushPartOut(Rigidbody body, Collider part, ColliderSnapshot snapshot, LayerCollisionMatrix matrix)
    {
        var pushed = false;
        var partShape = part.WorldShape;
        var partBounds = partShape.Bounds;
        var bounds = snapshot.Bounds;
        for (var i = 0; i < bounds.Length; i++)
        {
            if (!partBounds.Overlaps(bounds[i]))
            {
                continue;
            }

            var obstacle = snapshot.Collider(i);
            if (!Blocks(obstacle, part, matrix) || !ShapeContact.TryGetContact(partShape, snapshot.Shape(i), out var contact))
            {
                continue;
            }

            Separate(body, contact);

            partShape = part.WorldShape;
            partBounds = partShape.Bounds;
            pushed = true;
        }

        return pushed;
    }

    /// <summary>
    /// Pushes the body out and takes away the speed that points into the obstacle. Ground is left straight upward and
    /// stops only the fall: where two floor boxes meet, the edge under the body would otherwise turn its fall into a
    /// sideways push that nothing ever slows down.
    /// </summary>
    private static void Separate(Rigidbody body, Contact contact)
    {
        if (contact.Normal.Y >= GroundNormalY)
        {
            body.Transform.Position += Vector3.UnitY * (contact.Depth / contact.Normal.Y);
            body.Velocity = body.Velocity with { Y = MathF.Max(body.Velocity.Y, 0f) };
            return;
        }

        body.Transform.Position += contact.Normal * contact.Depth;
        var into = Vector3.Dot(body.Velocity, contact.Normal);
        if (into < 0f)
        {
            body.Velocity -= contact.Normal * into;
        }
    }

    private static bool Blocks(Collider obstacle, Collider part, LayerCollisionMatrix matrix) =>
        !obstacle.IsTrigger
        && matrix.Collides(obstacle.SceneObject.Layer, part.SceneObject.Layer)
        && obstacle.AttachedRigidbody is not { IsKinematic: false };

    /// <summary>
    /// The body's colliders and those of its children moved with it after the snapshot was taken. They are found
    /// under the body, switched off or not as the snapshot may still hold them, rather than by asking every collider of
    /// a crowd whether it lies under the body.
    /// </summary>
    private static void RefreshMoved(Rigidbody body, ColliderSnapshot snapshot, List<Collider> parts)
    {
        body.SceneObject.GetComponentsInChildren(parts, includeInactive: true);
        foreach (var part in parts)
        {
            if (snapshot.TryIndexOf(part, out var index))
            {
                snapshot.Refresh(index);
            }
        }

        parts.Clear();
    }
}
