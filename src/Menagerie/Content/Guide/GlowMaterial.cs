using Menagerie.Platform.Rendering;
using Menagerie.Presentation;

namespace Menagerie.Content.Guide;

/// <summary>The game's "GlowLine" material: a warm glint drawn by the renderer's glow shader.</summary>
public static class GlowMaterial
{
    public static readonly Color GlintColor = Color.FromBytes(255, 244, 200);

    /// <summary>Makes the material loadable by name in <paramref name="world"/>, once.</summary>
    public static void Register(World world)
    {
        var materials = world.Rendering().Materials;
        if (!materials.Contains(GlowLine.MaterialName))
        {
            materials.Register(GlowLine.MaterialName, Create);
        }
    }

    private static Material Create()
    {
        var material = new Material(GlowLine.MaterialName, shader: GlowLine.MaterialName) { Color = GlintColor, Transparent = true, Unlit = true };
        material.SetTexture(GlowLine.GlowTextureProperty, GuidePictures.Glint);
        material.SetVector(GlowLine.ScreenBoundProperty, Vector4.Zero);
        return material;
    }
}
