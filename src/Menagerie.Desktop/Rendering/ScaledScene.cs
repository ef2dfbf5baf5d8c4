using System.Numerics;
using Raylib_cs;

namespace Menagerie.Desktop.Rendering;

/// <summary>
/// A picture smaller than the window that the world is drawn into and then stretched over the window, smoothed,
/// before the UI is drawn at full size on top. It is made again only when its size changes.
/// </summary>
internal sealed class ScaledScene : IDisposable
{
    private RenderTexture2D picture;

    public int Width => picture.Texture.Width;

    public int Height => picture.Texture.Height;

    public void Begin(int width, int height)
    {
        if (picture.Id == 0 || Width != width || Height != height)
        {
            Dispose();
            picture = Raylib.LoadRenderTexture(width, height);
            Raylib.SetTextureFilter(picture.Texture, TextureFilter.Bilinear);
        }

        Raylib.BeginTextureMode(picture);
    }

    /// <summary>Ends drawing into the picture and lays it over the whole window (a render texture's rows run bottom up).</summary>
    public void EndAndShow(int windowWidth, int windowHeight)
    {
        Raylib.EndTextureMode();
        var source = new Rectangle(0f, 0f, Width, -Height);
        Raylib.DrawTexturePro(picture.Texture, source, new Rectangle(0f, 0f, windowWidth, windowHeight), Vector2.Zero, 0f, Color.White);
    }

    public void Dispose()
    {
        if (picture.Id != 0)
        {
            Raylib.UnloadRenderTexture(picture);
            picture = default;
        }
    }
}
