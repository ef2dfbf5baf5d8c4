using System.Numerics;

namespace Menagerie.Platform.Physics;

/// <summary>A sphere around <see cref="Center"/>; its radius grows with the largest axis of its object's scale.</summary>
public sealed class SphereCollider : Collider
{
    private Vector3 center;
    private float radius = 0.5f;

    public Vector3 Center { get => center; set => EditShape(ref center, value); }

    public float Radius { get => radius; set => EditShape(ref radius, value); }

    private protected override WorldShape ComputeWorldShape()
    {
        var scale = Vector3.Abs(Transform.LossyScale);
        return WorldShape.Sphere(Transform.TransformPoint(Center), Radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)));
    }
}
