using System.Numerics;
using Menagerie.Platform.Scenes;

namespace Menagerie.Platform.Physics;

/// <summary>
/// Moves its object under gravity and its velocity each physics step and keeps it out of solid colliders that
/// belong to no moving body, so it comes to rest on the ground. Colliders on its own object are its shape.
/// A kinematic body is moved only by code.
/// </summary>
public sealed class Rigidbody : Component
{
    public bool UseGravity { get; set; } = true;

    public bool IsKinematic { get; set; }

    /// <summary>World units per second.</summary>
    public Vector3 Velocity { get; set; }

    protected internal override void OnEnable() => World.Physics().Register(this);

    protected internal override void OnDisable() => World.Physics().Unregister(this);
}
