namespace Menagerie.Platform.Rendering;

/// <summary>
/// A picture drawn by code: RGBA bytes, row 0 at the top. <see cref="Version"/> grows with every change, so the
/// renderer knows when to upload it again.
/// </summary>
public sealed class Texture
{
    private readonly byte[] pixels;
    private readonly Lock painting = new();
    private Func<int, int, Color>? unpainted;

    public Texture(string name, int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        Name = name;
        Width = width;
        Height = height;
        pixels = new byte[width * height * 4];
    }

    /// <summary>
    /// A texture painted by <paramref name="paint"/>, called with each pixel's column and row when its pixels are
    /// first read, so a picture that never shows costs nothing and one that shows late does not slow the start.
    /// </summary>
    public static Texture Paint(string name, int width, int height, Func<int, int, Color> paint)
    {
        var texture = new Texture(name, width, height) { unpainted = paint, Version = 1 };
        UnpaintedTextures.Add(texture);
        return texture;
    }

    public string Name { get; }

    public int Width { get; }

    public int Height { get; }

    public int Version { get; private set; }

    /// <summary>Whether the picture repeats outside 0..1 texture coordinates (scrolling lines need it).</summary>
    public bool Repeat { get; set; } = true;

    public ReadOnlySpan<byte> Pixels
    {
        get
        {
            PaintIfUnpainted();
            return pixels;
        }
    }

    public Color GetPixel(int x, int y)
    {
        PaintIfUnpainted();
        var i = Index(x, y);
        return Color.FromBytes(pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]);
    }

    public void Fill(Func<int, int, Color> paint)
    {
        lock (painting)
        {
            unpainted = null;
            Write(paint);
            Version++;
        }
    }

    // Pictures are shared by every world of the process and may be painted ahead on another thread, so one
    // paints and the others wait.
    internal void PaintIfUnpainted()
    {
        if (Volatile.Read(ref unpainted) is null)
        {
            return;
        }

        lock (painting)
        {
            if (unpainted is { } paint)
            {
                Write(paint);
                Volatile.Write(ref unpainted, null);
            }
        }
    }

    private void Write(Func<int, int, Color> paint)
    {
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                Write(Index(x, y), paint(x, y));
            }
        }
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
