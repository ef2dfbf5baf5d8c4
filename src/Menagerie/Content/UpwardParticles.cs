using Menagerie.Platform.Rendering;

namespace Menagerie.Content;

/// <summary>An emitter sprays along its object's forward axis, so an effect that rises is built on a child turned to face up.</summary>
public static class UpwardParticles
{
    public static SceneObject Add(SceneObject owner, string name, Vector3 localPosition, ParticleEmitter emitter)
    {
        var effect = owner.CreateChild(name, localPosition);
        effect.Transform.LocalRotation = Rotations.LookRotation(Vector3.UnitY, Vector3.UnitZ);
        effect.AddComponent(emitter);
        return effect;
    }
}
