namespace Menagerie.Platform.Rendering;

/// <summary>
/// A picture drawn by code: RGBA bytes, row 0 at the top. <see cref="Version"/> grows with every change, so the
/// renderer knows when to upload it again.
/// </summary>
public sealed class Texture
{
    private readonly byte[] pixels;

    public Texture(string name, int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        Name = name;
        Width = width;
        Height = height;
        pixels = new byte[width * height * 4];
    }

    /// <summary>A texture painted by <paramref name="paint"/>, called with each pixel's column and row.</summary>
    public static Texture Paint(string name, int width, int height, Func<int, int, Color> paint)
    {
        var texture = new Texture(name, width, height);
        texture.Fill(paint);
        return texture;
    }

    public string Name { get; }

    public int Width { get; }

    public int Height { get; }

    public int Version { get; private set; }

    /// <summary>Whether the picture repeats outside 0..1 texture coordinates (scrolling lines need it).</summary>
    public bool Repeat { get; set; } = true;

    public ReadOnlySpan<byte> Pixels => pixels;

    public Color GetPixel(int x, int y)
    {
        var i = Index(x, y);
        return Color.FromBytes(pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]);
    }

    public void Fill(Func<int, int, Color> paint)
    {
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                Write(Index(x, y), paint(x, y));
            }
        }

        Version++;
    }

    private int Index(int x, int y)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(x);
        ArgumentOutOfRangeException.ThrowIfNegative(y);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(x, Width);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(y, Height);
        return ((y * Width) + x) * 4;
    }

    private void Write(int index, Color color)
    {
        var (r, g, b, a) = color.ToBytes();
        pixels[index] = r;
        pixels[index + 1] = g;
        pixels[index + 2] = b;
        pixels[index + 3] = a;
    }
}
