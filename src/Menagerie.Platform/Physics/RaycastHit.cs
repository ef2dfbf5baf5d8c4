using System.Numerics;
using Menagerie.Platform.Scenes;

namespace Menagerie.Platform.Physics;

/// <summary>Where a ray first met a collider: the point on its surface, the surface's outward normal, and how far along the ray.</summary>
public readonly record struct RaycastHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance)
{
    public SceneObject SceneObject => Collider.SceneObject;

    public Transform Transform => Collider.Transform;
}
