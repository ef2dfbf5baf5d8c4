using System.Collections.Concurrent;
using Menagerie.Platform.Rendering;

namespace Menagerie.Content.Screens;

/// <summary>
/// White rounded panels and their soft shadows, painted by code and tinted by the image's colour. Each is a sliced
/// sprite: only its corners and a sliver between them are painted, and the image stretches the sliver, so panels of
/// every size with the same corners share one small picture. Painted once for the whole program: the pictures never
/// change.
/// </summary>
public static class PanelArt
{
    /// <summary>Pixels per canvas unit: twice the reference layout, so a 4K window still gets a pixel per pixel.</summary>
    private const float Detail = 2f;

    /// <summary>A shadow is all soft edge, so a pixel per canvas unit shows no difference and paints a quarter of the pixels.</summary>
    private const float ShadowDetail = 1f;
    private const int LargestSide = 1024;

    /// <summary>Pixels between the two borders of a sliced axis, which the image stretches.</summary>
    private const int Sliver = 2;

    private static readonly ConcurrentDictionary<string, Lazy<Sprite>> Painted = new();

    /// <summary>A panel of <paramref name="size"/> canvas units with corners of <paramref name="radius"/>.</summary>
    public static Sprite Rounded(Vector2 size, float radius) =>
        Cached($"panel r{radius}", size, radius, sliceRows: true, Detail, (picture, _, box) => picture.Add(box(0f), Color.White));

    /// <summary>A soft shadow for a panel of <paramref name="size"/>: its picture is <see cref="ShadowMargin"/> larger on every side.</summary>
    public static Sprite Shadow(Vector2 size, float radius, float blur) =>
        Cached($"shadow r{radius} b{blur}", size + new Vector2(2f * ShadowMargin(blur)), (blur * 1.25f) + radius, sliceRows: true, ShadowDetail, (picture, unit, box) =>
            picture.AddSoft(box(blur * 1.25f), Color.White, blur * 1.25f * unit));

    /// <summary>How far a shadow picture reaches past its panel, in canvas units.</summary>
    public static float ShadowMargin(float blur) => blur;

    /// <summary>A top-to-bottom fade from <paramref name="top"/> to <paramref name="bottom"/> inside a rounded panel; only its columns are sliced.</summary>
    public static Sprite Gradient(Vector2 size, float radius, Color top, Color bottom) =>
        Cached($"gradient r{radius} {top} {bottom}", size, radius, sliceRows: false, Detail, (picture, _, box) =>
            picture.Add(box(0f), p => Color.Lerp(top, bottom, p.Y / picture.Bottom)));

    /// <summary>
    /// The sprite for a picture of <paramref name="size"/> canvas units whose rounded corners reach
    /// <paramref name="corner"/> units in from its edges, painted at up to <paramref name="finest"/> pixels per unit.
    /// <paramref name="paint"/> gets the picture, one canvas unit in picture units, and the picture's rounded box
    /// shrunk by a margin in canvas units (its corners shrink alike).
    /// </summary>
    private static Sprite Cached(string name, Vector2 size, float corner, bool sliceRows, float finest, Action<Picture, float, Func<float, Shape>> paint)
    {
        var columns = SlicedSide(corner, finest) < size.X * finest;
        var rows = sliceRows && SlicedSide(corner, finest) < size.Y * finest;
        var detail = MathF.Min(finest, LargestSide / MathF.Max(columns ? 1f : size.X, rows ? 1f : size.Y));
        var border = Border(corner, detail);
        var slicedSide = SlicedSide(corner, detail);
        var width = columns ? slicedSide : Math.Max(1, (int)MathF.Round(size.X * detail));
        var height = rows ? slicedSide : Math.Max(1, (int)MathF.Round(size.Y * detail));
        var key = $"{name} {width}x{height} d{detail}";
        return Painted.GetOrAdd(key, _ => new Lazy<Sprite>(() =>
        {
            var picture = new Picture(width, height);
            var unit = detail / width;
            var half = new Vector2(0.5f, picture.Bottom * 0.5f);
            paint(picture, unit, margin => Shapes.RoundedBox(half, half - new Vector2(margin * unit), (corner - margin) * unit));
            return new Sprite(key, picture.Paint(key))
            {
                Border = new SpriteBorder(columns ? border : 0, columns ? border : 0, rows ? border : 0, rows ? border : 0),
                PixelsPerUnit = detail,
            };
        })).Value;
    }

    /// <summary>The pixels a border of <paramref name="corner"/> units takes, with one more for the smoothed edge.</summary>
    private static int Border(float corner, float detail) => (int)MathF.Ceiling(corner * detail) + 1;

    private static int SlicedSide(float corner, float detail) => (2 * Border(corner, detail)) + Sliver;
}
