using System.Numerics;

namespace Menagerie.Desktop.Rendering;

/// <summary>The one light of the bright outdoor look: a warm sun from high over the left shoulder, and a sky/ground ambient.</summary>
internal static class Sunlight
{
    public static readonly Vector3 Direction = Vector3.Normalize(new Vector3(-0.45f, -1f, 0.35f));
    public static readonly Vector3 Color = new(0.62f, 0.6f, 0.55f);
    public static readonly Vector3 SkyAmbient = new(0.62f, 0.66f, 0.75f);
    public static readonly Vector3 GroundAmbient = new(0.42f, 0.38f, 0.34f);

    public static void ApplyTo(ShaderProgram program)
    {
        program.Set("lightDirection", Direction);
        program.Set("lightColor", Color);
        program.Set("skyAmbient", SkyAmbient);
        program.Set("groundAmbient", GroundAmbient);
    }
}
