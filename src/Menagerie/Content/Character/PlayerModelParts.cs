using Menagerie.Platform.Rendering;

namespace Menagerie.Content.Character;

/// <summary>The moving parts of the player's model that the motions and the player's components use.</summary>
public sealed record PlayerModelParts(
    SceneObject Graphic,
    Transform Pose,
    Transform LegLeft,
    Transform LegRight,
    Transform ArmLeft,
    Transform ArmRight,
    SceneObject Backpack,
    Transform Lid,
    Transform BackPackPoint,
    IReadOnlyList<ParticleEmitter> Flames);
