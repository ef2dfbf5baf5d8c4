using Menagerie.Platform.Rendering;

namespace Menagerie.Content.Character;

/// <summary>A short hot plume: fast small particles that shrink and fade; the movement sets how many are emitted.</summary>
public static class JetFlame
{
    public static ParticleEmitter Add(SceneObject nozzle) => nozzle.AddComponent(new ParticleEmitter
    {
        EmissionRate = 0f,
        Lifetime = 0.45f,
        StartSpeed = 3f,
        StartSize = 0.5f,
        EndSizeScale = 0.3f,
        StartColor = Palette.Flame,
        FadeOut = true,
        ConeAngle = 10f,
        Radius = 0.05f,
        MaxParticles = 24,
        WorldSpace = true,
    });
}
