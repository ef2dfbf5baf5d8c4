using Menagerie.Platform.Rendering;

namespace Menagerie.Content.Screens;

/// <summary>
/// A picture painted by code from shapes laid over each other, back to front, each edge smoothed over about a
/// pixel. Coordinates run 0..1 across the width and rows down; a picture wider than tall keeps its aspect, so
/// a y of 1 is the bottom only in a square one.
/// </summary>
public sealed class Picture(int width, int height)
{
    private readonly List<(Shape Shape, Func<Vector2, Color> Paint, float Softness)> layers = [];

    public int Width { get; } = width;

    public int Height { get; } = height;

    /// <summary>The bottom edge in the picture's units.</summary>
    public float Bottom => (float)Height / Width;

    public Picture Add(Shape shape, Color color) => Add(shape, _ => color);

    public Picture Add(Shape shape, Func<Vector2, Color> paint, float softness = 0f)
    {
        layers.Add((shape, paint, softness));
        return this;
    }

    /// <summary>A layer whose edge fades over <paramref name="softness"/> units outward, for shadows and glows.</summary>
    public Picture AddSoft(Shape shape, Color color, float softness) => Add(shape, _ => color, softness);

    public Texture Paint(string name)
    {
        var pixel = 1f / Width;
        var texture = Texture.Paint(name, Width, Height, (x, y) =>
        {
            var point = new Vector2((x + 0.5f) * pixel, (y + 0.5f) * pixel);
            var result = Color.Clear;
            foreach (var (shape, paint, softness) in layers)
            {
                var coverage = Coverage(shape(point), pixel, softness);
                if (coverage > 0f)
                {
                    result = Over(result, paint(point), coverage);
                }
            }

            return result;
        });
        texture.Repeat = false;
        return texture;
    }

    private static float Coverage(float distance, float pixel, float softness)
    {
        if (softness > 0f)
        {
            var t = Math.Clamp(1f - (distance / softness), 0f, 1f);
            return t * t * (3f - (2f * t));
        }

        return Math.Clamp(0.5f - (distance / pixel), 0f, 1f);
    }

    /// <summary>Lays <paramref name="top"/> at <paramref name="coverage"/> over <paramref name="below"/>, with straight (not premultiplied) alpha.</summary>
    private static Color Over(Color below, Color top, float coverage)
    {
        var alpha = top.A * coverage;
        var outAlpha = alpha + (below.A * (1f - alpha));
        if (outAlpha <= 0f)
        {
            return Color.Clear;
        }

        float Mix(float b, float t) => ((t * alpha) + (b * below.A * (1f - alpha))) / outAlpha;
        return new Color(Mix(below.R, top.R), Mix(below.G, top.G), Mix(below.B, top.B), outAlpha);
    }
}
