/*
 * Defines the catch burst as a template: Build puts an emitter on the root together with the
 * component that holds it, and Prefab fetches that component for a given world.
 */
using Menagerie.Animals.States;
using Menagerie.Platform.Rendering;

namespace Menagerie.Content.Animals;

/// <summary>The burst of sparkles where an animal is caught.</summary>
public static class CatchEffectContent
{
    public static Template Template { get; } = new("CatchEffect", Build);

    public static AnimalCatchedParticlePref Prefab(World world) => Template.Data<AnimalCatchedParticlePref>(world)!;

    private static void Build(SceneObject root)
    {
        // Nothing is emitted on awake or over time; the 24 particles come as one burst, under the
        // cap of 32.
        var particle = root.AddComponent(new ParticleEmitter
        {
            PlayOnAwake = false,
            EmissionRate = 0f,
            BurstCount = 24,
            Lifetime = 0.6f,
            StartSpeed = 5f,
            StartSize = 0.35f,
            EndSizeScale = 0.1f,
            StartColor = new Color(1f, 0.95f, 0.5f),
            Shape = EmitterShape.Sphere,
            Radius = 0.3f,
            MaxParticles = 32,
        });
        root.AddComponent(new AnimalCatchedParticlePref { destroyTime = 1f, particle = particle, template = Template });
    }
}
