using System.Numerics;
using Menagerie.Platform.Rendering;
using Raylib_cs;

namespace Menagerie.Desktop.Rendering;

/// <summary>Every live particle as a soft round camera-facing square, all in one texture bind.</summary>
internal sealed class ParticlePainter
{
    private readonly Menagerie.Platform.Rendering.Texture softDot = Menagerie.Platform.Rendering.Texture.Paint("Particle", 32, 32, SoftDot);

    public void Draw(IEnumerable<ParticleEmitter> emitters, Camera camera, TextureCache textures)
    {
        var right = camera.Transform.Right;
        var up = camera.Transform.Up;
        QuadBatch.Begin(textures[softDot]);
        Rlgl.SetBlendMode(BlendMode.Alpha);
        foreach (var emitter in emitters)
        {
            foreach (var particle in emitter.Particles)
            {
                var center = emitter.GetWorldPosition(particle);
                var (r, u) = (right * (particle.Size * 0.5f), up * (particle.Size * 0.5f));
                QuadBatch.Quad(particle.Color.ToRaylib(), (center - r - u, new(0f, 1f)), (center + r - u, new(1f, 1f)), (center + r + u, new(1f, 0f)), (center - r + u, new(0f, 0f)));
            }
        }

        QuadBatch.End();
    }

    private static Menagerie.Platform.Rendering.Color SoftDot(int x, int y)
    {
        var d = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(16f)) / 16f;
        return new Menagerie.Platform.Rendering.Color(1f, 1f, 1f, Math.Clamp((1f - d) * 1.6f, 0f, 1f));
    }
}
