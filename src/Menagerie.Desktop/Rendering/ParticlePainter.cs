/*
 * Turns each particle into a quad spanned by the camera's right and up axes, tinted with its own
 * colour. QuadBatch.Begin and End frame all emitters at once, so nothing in between may bind
 * another texture, and depth writes stay off until End has flushed the batch.
 */
using Menagerie.Platform.Rendering;
using Raylib_cs;

namespace Menagerie.Desktop.Rendering;

/// <summary>Every live particle as a soft round camera-facing square, all in one texture bind.</summary>
internal sealed class ParticlePainter
{
    /// <summary>
    /// Opacity is clamped to 1, so the dot is solid out to radius 0.375 (0.625 × 1.6 = 1) and fades
    /// to nothing at the rim.
    /// </summary>
    private readonly Menagerie.Platform.Rendering.Texture softDot = RoundPicture.Soft("Particle", 32, radius => (1f - radius) * 1.6f);

    public void Draw(LiveSet<ParticleEmitter> emitters, Camera camera, CameraView view, TextureCache textures)
    {
        var right = camera.Transform.Right;
        var up = camera.Transform.Up;
        QuadBatch.Begin(textures[softDot]);
        Rlgl.SetBlendMode(BlendMode.Alpha);
        foreach (var emitter in emitters)
        {
            if (!view.DrawsLayerOf(emitter.SceneObject))
            {
                continue;
            }

            var live = emitter.Particles;
            for (var i = 0; i < live.Count; i++)
            {
                var particle = live[i];
                var center = emitter.GetWorldPosition(particle);
                // Half the size each way from the centre makes the quad's side equal to Size.
                var (r, u) = (right * (particle.Size * 0.5f), up * (particle.Size * 0.5f));
                QuadBatch.Quad(particle.Color.ToRaylib(), (center - r - u, new(0f, 1f)), (center + r - u, new(1f, 1f)), (center + r + u, new(1f, 0f)), (center - r + u, new(0f, 0f)));
            }
        }

        QuadBatch.End();
    }
}
