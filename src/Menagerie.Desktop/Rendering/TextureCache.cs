/*
 * Gives painters a Raylib texture for an engine texture, uploading it on first request and again
 * once its version differs from the stored one. The indexer sends null to the shared white pixel
 * and the rest to Get. The cache owns the handles it returns, so callers must not unload them.
 */
using Raylib_cs;
using EngineTexture = Menagerie.Platform.Rendering.Texture;

namespace Menagerie.Desktop.Rendering;

/// <summary>The GPU copy of each engine texture, uploaded again when its pixels change.</summary>
internal sealed unsafe class TextureCache : IDisposable
{
    /// <summary>
    /// Keyed by object identity, so two textures with equal pixels still get separate GPU copies.
    /// </summary>
    private readonly Dictionary<EngineTexture, (Texture2D Gpu, int Version)> uploaded = new(ReferenceEqualityComparer.Instance);
    private Texture2D white;

    /// <summary>A 1×1 white texture for surfaces without a picture.</summary>
    public Texture2D White
    {
        get
        {
            if (white.Id == 0)
            {
                var image = Raylib.GenImageColor(1, 1, Color.White);
                white = Raylib.LoadTextureFromImage(image);
                Raylib.UnloadImage(image);
            }

            return white;
        }
    }

    public Texture2D this[EngineTexture? texture] => texture is null ? White : Get(texture);

    public void Dispose()
    {
        foreach (var (gpu, _) in uploaded.Values)
        {
            Raylib.UnloadTexture(gpu);
        }

        uploaded.Clear();
        if (white.Id != 0)
        {
            Raylib.UnloadTexture(white);
        }
    }

    private Texture2D Get(EngineTexture texture)
    {
        if (uploaded.TryGetValue(texture, out var entry) && entry.Version == texture.Version)
        {
            return entry.Gpu;
        }

        // After a failed lookup entry is default with Id 0, so only a stale copy is freed, such as
        // one stored at version 3 when the texture is at 4.
        if (entry.Gpu.Id != 0)
        {
            Raylib.UnloadTexture(entry.Gpu);
        }

        var gpu = Upload(texture);
        uploaded[texture] = (gpu, texture.Version);
        return gpu;
    }

    private static Texture2D Upload(EngineTexture texture)
    {
        // The image only borrows the pinned pixels, which must stay put until the upload returns;
        // UnloadImage would free managed memory.
        fixed (byte* pixels = texture.Pixels)
        {
            var image = new Image
            {
                Data = pixels,
                Width = texture.Width,
                Height = texture.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            var gpu = Raylib.LoadTextureFromImage(image);
            Raylib.SetTextureFilter(gpu, TextureFilter.Bilinear);
            Raylib.SetTextureWrap(gpu, texture.Repeat ? TextureWrap.Repeat : TextureWrap.Clamp);
            return gpu;
        }
    }
}
