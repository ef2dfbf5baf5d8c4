using System.Numerics;
using Menagerie.Platform.Rendering;

namespace Menagerie.Desktop.Rendering;

/// <summary>
/// White round pictures painted by code, to be tinted by whoever draws them: soft dots and discs, and rings with
/// smooth edges. They clamp at their border, so nothing bleeds in from the opposite side.
/// </summary>
internal static class RoundPicture
{
    /// <summary>A disc whose opacity follows <paramref name="alphaAtRadius"/> from the centre (0) to the rim (1).</summary>
    public static Texture Soft(string name, int size, Func<float, float> alphaAtRadius) =>
        Paint(name, size, radius => radius >= 1f ? 0f : alphaAtRadius(radius));

    /// <summary>A solid disc, its rim smoothed over about a pixel.</summary>
    public static Texture Disc(string name, int size) => Paint(name, size, radius => Edge(1f - radius, size));

    /// <summary>A ring from <paramref name="innerFraction"/> of the radius to the rim, both edges smoothed over about a pixel.</summary>
    public static Texture Ring(string name, int size, float innerFraction) =>
        Paint(name, size, radius => MathF.Min(Edge(1f - radius, size), Edge(radius - innerFraction, size)));

    /// <summary>Coverage of a pixel whose centre lies <paramref name="inside"/> radii within an edge.</summary>
    private static float Edge(float inside, int size) => Math.Clamp((inside * size * 0.5f) + 0.5f, 0f, 1f);

    private static Texture Paint(string name, int size, Func<float, float> alphaAtRadius)
    {
        var center = new Vector2(size * 0.5f);
        var texture = Texture.Paint(name, size, size, (x, y) =>
        {
            var radius = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), center) / center.X;
            return new Color(1f, 1f, 1f, Math.Clamp(alphaAtRadius(radius), 0f, 1f));
        });
        texture.Repeat = false;
        return texture;
    }
}
