using System.Runtime.InteropServices;
using Raylib_cs;

namespace Menagerie.Desktop.Tests.Windowed;

/// <summary>A PNG the game wrote, read back as pixels (Raylib decodes images without a window).</summary>
public sealed class Screenshot
{
    private readonly Color[] pixels;

    private Screenshot(int width, int height, Color[] pixels)
    {
        Width = width;
        Height = height;
        this.pixels = pixels;
    }

    public int Width { get; }

    public int Height { get; }

    public static unsafe Screenshot Load(string path)
    {
        var image = Raylib.LoadImage(path);
        try
        {
            Assert.True(image.Width > 0, $"{path} is not a readable image");
            var colors = Raylib.LoadImageColors(image);
            var copy = new ReadOnlySpan<Color>(colors, image.Width * image.Height).ToArray();
            Raylib.UnloadImageColors(colors);
            return new Screenshot(image.Width, image.Height, copy);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    public Color this[int x, int y] => pixels[(y * Width) + x];

    /// <summary>Whether <paramref name="other"/> has the same size and every pixel alike.</summary>
    public bool SameAs(Screenshot other) =>
        (Width, Height) == (other.Width, other.Height)
        && MemoryMarshal.AsBytes(pixels.AsSpan()).SequenceEqual(MemoryMarshal.AsBytes(other.pixels.AsSpan()));

    /// <summary>How many distinct colours the image has, ignoring the two lowest bits of each channel.</summary>
    public int DistinctColors() => pixels.Select(c => (c.R >> 2, c.G >> 2, c.B >> 2)).Distinct().Count();

    /// <summary>How many pixels in the rectangle satisfy <paramref name="test"/>.</summary>
    public int Count(int left, int top, int width, int height, Func<Color, bool> test) =>
        Sum(left, top, width, height, c => test(c) ? 1 : 0);

    /// <summary>The sum of <paramref name="value"/> over the pixels in the rectangle.</summary>
    public int Sum(int left, int top, int width, int height, Func<Color, int> value)
    {
        var sum = 0;
        for (var y = Math.Max(top, 0); y < Math.Min(Height, top + height); y++)
        {
            for (var x = Math.Max(left, 0); x < Math.Min(Width, left + width); x++)
            {
                sum += value(this[x, y]);
            }
        }

        return sum;
    }
}
