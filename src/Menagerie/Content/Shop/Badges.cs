using Menagerie.Platform.Rendering;

namespace Menagerie.Content.Shop;

/// <summary>
/// White pictures painted by code for the shop's signs, tinted by whoever shows them: a disc, a tile with rounded
/// corners and a thick frame, and a flat banknote.
/// </summary>
public static class Badges
{
    private const int Size = 128;

    private static readonly Lazy<Sprite> RoundSprite = new(() => Picture("Round", Size, Size, RoundAlpha));
    private static readonly Lazy<Sprite> FrameSprite = new(() => Picture("Frame", Size, Size, FrameAlpha));
    private static readonly Lazy<Sprite> NoteSprite = new(() => new Sprite("Banknote", Texture.Paint("Banknote", 96, 48, Note)));

    public static Sprite Round => RoundSprite.Value;

    /// <summary>A rounded square: a solid frame round a faint middle.</summary>
    public static Sprite Frame => FrameSprite.Value;

    public static Sprite Banknote => NoteSprite.Value;

    private static Sprite Picture(string name, int width, int height, Func<float, float, float> alpha)
    {
        var texture = Texture.Paint(name, width, height, (x, y) =>
            new Color(1f, 1f, 1f, alpha(((x + 0.5f) / width * 2f) - 1f, ((y + 0.5f) / height * 2f) - 1f)));
        texture.Repeat = false;
        return new Sprite(name, texture);
    }

    private static float RoundAlpha(float u, float v) => Coverage(1f - MathF.Sqrt((u * u) + (v * v)));

    /// <summary>How far inside a square of corner radius 0.3 the point lies, in units of the half size (negative outside).</summary>
    private static float RoundedSquare(float u, float v)
    {
        const float Corner = 0.3f;
        var qx = MathF.Abs(u) - (1f - Corner);
        var qy = MathF.Abs(v) - (1f - Corner);
        var outside = new Vector2(MathF.Max(qx, 0f), MathF.Max(qy, 0f)).Length() + MathF.Min(MathF.Max(qx, qy), 0f) - Corner;
        return -outside;
    }

    private static float FrameAlpha(float u, float v)
    {
        var inside = RoundedSquare(u, v);
        var edge = Coverage(inside);
        return inside < 0.12f ? edge : 0.35f;
    }

    private static float Coverage(float inside) => Math.Clamp((inside * Size * 0.5f) + 0.5f, 0f, 1f);

    private static Color Note(int x, int y)
    {
        var u = ((x + 0.5f) / 96f * 2f) - 1f;
        var v = ((y + 0.5f) / 48f * 2f) - 1f;
        var edge = MathF.Max(MathF.Abs(u), MathF.Abs(v));
        var seal = (u * u * 4f) + (v * v * 4f) < 0.6f;
        var color = edge > 0.86f ? Palette.BanknoteEdge : seal ? Palette.BanknoteBand : Palette.Banknote;
        return color;
    }
}
