using System.Numerics;

namespace Menagerie.Platform.Physics;

/// <summary>A box around <see cref="Center"/>, turned and scaled with its object (an oriented box in the world).</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 center;
    private Vector3 size = Vector3.One;

    /// <summary>The box's middle in the object's local space.</summary>
    public Vector3 Center { get => center; set => EditShape(ref center, value); }

    /// <summary>Edge lengths in the object's local space.</summary>
    public Vector3 Size { get => size; set => EditShape(ref size, value); }

    private protected override WorldShape ComputeWorldShape() =>
        WorldShape.Box(Transform.TransformPoint(Center), Transform.Rotation, Size * 0.5f * Transform.LossyScale);
}
