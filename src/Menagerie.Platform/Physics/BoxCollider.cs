using System.Numerics;

namespace Menagerie.Platform.Physics;

/// <summary>A box around <see cref="Center"/>, turned and scaled with its object (an oriented box in the world).</summary>
public sealed class BoxCollider : Collider
{
    /// <summary>The box's middle in the object's local space.</summary>
    public Vector3 Center { get; set; }

    /// <summary>Edge lengths in the object's local space.</summary>
    public Vector3 Size { get; set; } = Vector3.One;

    internal override WorldShape ComputeWorldShape() =>
        WorldShape.Box(Transform.TransformPoint(Center), Transform.Rotation, Size * 0.5f * Transform.LossyScale);
}
