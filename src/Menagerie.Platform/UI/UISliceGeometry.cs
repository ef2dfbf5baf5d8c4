using System.Numerics;
using Menagerie.Platform.Rendering;

namespace Menagerie.Platform.UI;

/// <summary>Where a sliced image cuts its rectangle and its sprite's picture.</summary>
public static class UISliceGeometry
{
    /// <summary>
    /// Cuts <paramref name="rect"/> so the sprite's border keeps its size in canvas units; a rectangle too small for
    /// two borders shrinks both alike, as a pill narrower than its caps would.
    /// </summary>
    public static SliceCuts Cuts(Rect rect, Sprite sprite)
    {
        var texture = sprite.Texture ?? throw new ArgumentException($"Sprite '{sprite.Name}' has no picture to slice.", nameof(sprite));
        var border = sprite.Border;
        var region = sprite.Region;
        var (left, right) = Fit(border.Left, border.Right, sprite.PixelsPerUnit, rect.Width);
        var (bottom, top) = Fit(border.Bottom, border.Top, sprite.PixelsPerUnit, rect.Height);
        return new SliceCuts(
            new Vector4(rect.X, rect.X + left, rect.X + rect.Width - right, rect.X + rect.Width),
            new Vector4(rect.Y, rect.Y + bottom, rect.Y + rect.Height - top, rect.Y + rect.Height),
            new Vector4(region.X, region.X + border.Left, region.X + region.Width - border.Right, region.X + region.Width) / texture.Width,
            new Vector4(region.Y + region.Height, region.Y + region.Height - border.Bottom, region.Y + border.Top, region.Y) / texture.Height);
    }

    private static (float Low, float High) Fit(float lowPixels, float highPixels, float pixelsPerUnit, float length)
    {
        var (low, high) = (lowPixels / pixelsPerUnit, highPixels / pixelsPerUnit);
        var shrink = low + high > length ? length / (low + high) : 1f;
        return (low * shrink, high * shrink);
    }
}
