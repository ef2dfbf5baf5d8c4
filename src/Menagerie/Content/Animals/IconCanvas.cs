/*
 * Rasterises triangles into colour and depth arrays that share one row-by-row index, (y * Size) +
 * x. ModelIconPainter calls Fill for each triangle, then AddRim, then reads blocks through
 * Average. The rim has to come after the last Fill, as it is painted round the coverage found at
 * that moment and writes no depth. A pixel counts as empty while its alpha is zero.
 */
using Menagerie.Platform.Rendering;

namespace Menagerie.Content.Animals;

/// <summary>A square colour buffer with depth, filled triangle by triangle; the nearest surface wins.</summary>
internal sealed class IconCanvas
{
    private readonly Color[] colors;
    private readonly float[] depths;

    public IconCanvas(int size)
    {
        Size = size;
        colors = new Color[size * size];
        depths = new float[size * size];
        Array.Fill(depths, float.MaxValue);
    }

    public int Size { get; }

    /// <summary>Fills the triangle given in pixels (z is depth, smaller is nearer), in either winding.</summary>
    public void Fill(Vector3 a, Vector3 b, Vector3 c, Color color)
    {
        // Twice the signed area, its sign set by the winding; a sliver near zero is dropped before
        // the divisions below.
        var area = Edge(a, b, c);
        if (MathF.Abs(area) < 1e-6f)
        {
            return;
        }

        // Clamping the bounding box to the canvas keeps the array index valid for triangles that
        // hang over the edge.
        var minX = Math.Max(0, (int)MathF.Floor(MathF.Min(a.X, MathF.Min(b.X, c.X))));
        var maxX = Math.Min(Size - 1, (int)MathF.Ceiling(MathF.Max(a.X, MathF.Max(b.X, c.X))));
        var minY = Math.Max(0, (int)MathF.Floor(MathF.Min(a.Y, MathF.Min(b.Y, c.Y))));
        var maxY = Math.Min(Size - 1, (int)MathF.Ceiling(MathF.Max(a.Y, MathF.Max(b.Y, c.Y))));
        for (var y = minY; y <= maxY; y++)
        {
            for (var x = minX; x <= maxX; x++)
            {
                var p = new Vector3(x + 0.5f, y + 0.5f, 0f);
                // Dividing by the signed area makes the weights positive inside for either
                // winding. With a (0,0), b (4,0) and c (0,4), the area is 16 and pixel (1,1),
                // sampled at (1.5,1.5), gets 0.25, 0.375 and 0.375.
                var wa = Edge(b, c, p) / area;
                var wb = Edge(c, a, p) / area;
                var wc = 1f - wa - wb;
                if (wa >= 0f && wb >= 0f && wc >= 0f)
                {
                    Plot(x, y, (wa * a.Z) + (wb * b.Z) + (wc * c.Z), color);
                }
            }
        }
    }

    /// <summary>Paints empty pixels within <paramref name="width"/> of the shape, so it reads on any background.</summary>
    public void AddRim(int width, Color rim)
    {
        // Coverage is copied first; testing the live colours would let new rim pixels count as
        // shape and spread the rim on.
        var covered = colors.Select(c => c.A > 0f).ToArray();
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                if (!covered[(y * Size) + x] && IsNear(covered, x, y, width))
                {
                    colors[(y * Size) + x] = rim;
                }
            }
        }
    }

    /// <summary>The mean of a block of pixels, colour weighted by coverage.</summary>
    public Color Average(int left, int top, int block)
    {
        float r = 0f, g = 0f, b = 0f, a = 0f;
        for (var y = top; y < top + block; y++)
        {
            for (var x = left; x < left + block; x++)
            {
                var c = colors[(y * Size) + x];
                r += c.R * c.A;
                g += c.G * c.A;
                b += c.B * c.A;
                a += c.A;
            }
        }

        // Colour is divided by the summed alpha, so empty pixels do not darken edges: two opaque
        // reds and two empties in a 2 by 2 block give full red at alpha 0.5.
        return a <= 0f ? Color.Clear : new Color(r / a, g / a, b / a, a / (block * block));
    }

    private static float Edge(Vector3 from, Vector3 to, Vector3 p) => ((to.X - from.X) * (p.Y - from.Y)) - ((to.Y - from.Y) * (p.X - from.X));

    private void Plot(int x, int y, float depth, Color color)
    {
        var i = (y * Size) + x;
        if (depth < depths[i])
        {
            depths[i] = depth;
            colors[i] = color;
        }
    }

    private bool IsNear(bool[] covered, int x, int y, int width)
    {
        for (var dy = -width; dy <= width; dy++)
        {
            for (var dx = -width; dx <= width; dx++)
            {
                var nx = x + dx;
                var ny = y + dy;
                if ((dx * dx) + (dy * dy) <= width * width && nx >= 0 && ny >= 0 && nx < Size && ny < Size && covered[(ny * Size) + nx])
                {
                    return true;
                }
            }
        }

        return false;
    }
}
