using System.Numerics;
using Menagerie.Platform.Rendering;

namespace Menagerie.Desktop.Rendering;

/// <summary>
/// Everything about a material that changes how a mesh is drawn, as a value: renderers whose surfaces are
/// equal share one draw call.
/// </summary>
internal readonly record struct Surface(Color Color, Color Emission, bool Unlit, bool Transparent, Texture? Texture, Vector4 TextureTransform)
{
    public static readonly Vector4 IdentityTextureTransform = new(0f, 0f, 1f, 1f);

    public static Surface Of(Material? material) => material is null
        ? new Surface(Color.White, Color.Black, false, false, null, IdentityTextureTransform)
        : new Surface(
            material.Color,
            material.Emission,
            material.Unlit,
            material.Transparent || material.Color.A < 1f,
            material.Texture,
            new Vector4(material.TextureOffset, material.GetTextureScale(Material.MainTexture).X, material.GetTextureScale(Material.MainTexture).Y));

    public static Surface Flat(Color color, Texture? texture = null, Vector4? textureTransform = null) =>
        new(color, Color.Black, true, true, texture, textureTransform ?? IdentityTextureTransform);
}
