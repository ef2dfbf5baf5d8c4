using Menagerie.Platform.Rendering;
using Raylib_cs;

namespace Menagerie.Desktop.Rendering;

/// <summary>The GPU picture behind each engine render target, made at its first use and kept until the renderer closes.</summary>
internal sealed class RenderTargetCache : IDisposable
{
    private readonly Dictionary<RenderTarget, RenderTexture2D> made = new(ReferenceEqualityComparer.Instance);

    public RenderTexture2D this[RenderTarget target]
    {
        get
        {
            if (!made.TryGetValue(target, out var texture))
            {
                texture = Raylib.LoadRenderTexture(target.Width, target.Height);
                Raylib.SetTextureFilter(texture.Texture, TextureFilter.Bilinear);
                made[target] = texture;
            }

            return texture;
        }
    }

    public void Dispose()
    {
        foreach (var texture in made.Values)
        {
            Raylib.UnloadRenderTexture(texture);
        }

        made.Clear();
    }
}
