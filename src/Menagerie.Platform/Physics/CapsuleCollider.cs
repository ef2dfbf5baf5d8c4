using System.Numerics;

namespace Menagerie.Platform.Physics;

/// <summary>
/// A capsule around <see cref="Center"/> standing along <see cref="Axis"/>; <see cref="Height"/> counts both
/// rounded ends. The object's scale along the axis stretches the height, the larger of the other two the radius.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    private Vector3 center;
    private float radius = 0.5f;
    private float height = 2f;
    private CapsuleAxis standingAxis = CapsuleAxis.Y;

    public Vector3 Center { get => center; set => EditShape(ref center, value); }

    public float Radius { get => radius; set => EditShape(ref radius, value); }

    public float Height { get => height; set => EditShape(ref height, value); }

    public CapsuleAxis Axis { get => standingAxis; set => EditShape(ref standingAxis, value); }

    private protected override WorldShape ComputeWorldShape()
    {
        var scale = Vector3.Abs(Transform.LossyScale);
        var (axis, axisScale, radialScale) = Axis switch
        {
            CapsuleAxis.X => (Vector3.UnitX, scale.X, MathF.Max(scale.Y, scale.Z)),
            CapsuleAxis.Z => (Vector3.UnitZ, scale.Z, MathF.Max(scale.X, scale.Y)),
            _ => (Vector3.UnitY, scale.Y, MathF.Max(scale.X, scale.Z)),
        };
        var radius = Radius * radialScale;
        var halfSegment = MathF.Max((Height * axisScale * 0.5f) - radius, 0f);
        var center = Transform.TransformPoint(Center);
        var offset = Transform.TransformDirection(axis) * halfSegment;
        return WorldShape.Capsule(center - offset, center + offset, radius);
    }
}
