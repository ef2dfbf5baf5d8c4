using Menagerie.Platform.Rendering;

namespace Menagerie.Content.Sea;

/// <summary>
/// One tile of sea, painted by code: a soft swell of light and deep blue crossed by a thin web of bright
/// caustic lines. Every wave has a whole number of periods across the tile, so tiles join without a seam.
/// </summary>
public static class WaterTexture
{
    public const int Size = 128;

    private static readonly Lazy<Texture> Painted = new(() => Texture.Paint("Water", Size, Size, Paint));

    public static Texture Tile => Painted.Value;

    public static Color Paint(int x, int y)
    {
        var u = (x + 0.5f) / Size * MathF.Tau;
        var v = (y + 0.5f) / Size * MathF.Tau;
        var swell = 0.5f + (0.25f * (MathF.Sin(u + (2f * v)) + MathF.Sin((2f * u) - v + 1.7f)));
        var web = MathF.Sin((3f * u) + v) + MathF.Sin(-u + (4f * v) + 1.3f) + MathF.Sin((4f * u) - (3f * v) + 2.1f) + MathF.Sin((2f * u) + (5f * v) + 0.4f);
        var caustic = 1f - SmoothStep(0.05f, 0.4f, MathF.Abs(web));
        var water = Color.Lerp(Palette.DeepSea, Palette.Sea, swell);
        return Color.Lerp(water, Palette.Caustic, caustic * 0.3f);
    }

    private static float SmoothStep(float edge0, float edge1, float value)
    {
        var t = Math.Clamp((value - edge0) / (edge1 - edge0), 0f, 1f);
        return t * t * (3f - (2f * t));
    }
}
