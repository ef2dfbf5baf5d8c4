using System.Collections.Concurrent;
using Menagerie.Platform.Rendering;

namespace Menagerie.Content.Screens;

/// <summary>
/// White rounded panels and their soft shadows, painted by code at the aspect of the element that shows them
/// (canvases scale evenly, so the corners stay round) and tinted by the image's colour. Painted once per size
/// for the whole program: the pictures never change.
/// </summary>
public static class PanelArt
{
    /// <summary>Pixels per canvas unit: twice the reference layout, so a 4K window still gets a pixel per pixel.</summary>
    private const float Detail = 2f;
    private const int LargestSide = 1024;

    private static readonly ConcurrentDictionary<string, Lazy<Sprite>> Painted = new();

    /// <summary>A panel of <paramref name="size"/> canvas units with corners of <paramref name="radius"/>.</summary>
    public static Sprite Rounded(Vector2 size, float radius) =>
        Cached($"panel {size.X}x{size.Y} r{radius}", size, (picture, unit) =>
            picture.Add(Box(picture, unit, size / 2f, radius), Color.White));

    /// <summary>A soft shadow for a panel of <paramref name="size"/>: its picture is <see cref="ShadowMargin"/> larger on every side.</summary>
    public static Sprite Shadow(Vector2 size, float radius, float blur) =>
        Cached($"shadow {size.X}x{size.Y} r{radius} b{blur}", size + new Vector2(2f * blur), (picture, unit) =>
            picture.AddSoft(Box(picture, unit, (size / 2f) - new Vector2(blur * 0.25f), radius), Color.White, blur * 1.25f * unit));

    /// <summary>How far a shadow picture reaches past its panel, in canvas units.</summary>
    public static float ShadowMargin(float blur) => blur;

    /// <summary>A top-to-bottom fade from <paramref name="top"/> to <paramref name="bottom"/> inside a rounded panel.</summary>
    public static Sprite Gradient(Vector2 size, float radius, Color top, Color bottom) =>
        Cached($"gradient {size.X}x{size.Y} r{radius} {top} {bottom}", size, (picture, unit) =>
            picture.Add(Box(picture, unit, size / 2f, radius), p => Color.Lerp(top, bottom, p.Y / picture.Bottom)));

    private static Shape Box(Picture picture, float unit, Vector2 halfSize, float radius) =>
        Shapes.RoundedBox(new Vector2(0.5f, picture.Bottom * 0.5f), halfSize * unit, radius * unit);

    /// <summary>Paints <paramref name="paint"/> into a picture of <paramref name="size"/> canvas units; it gets the picture and one canvas unit in picture units.</summary>
    private static Sprite Cached(string name, Vector2 size, Action<Picture, float> paint) =>
        Painted.GetOrAdd(name, key => new Lazy<Sprite>(() =>
        {
            var detail = MathF.Min(Detail, LargestSide / MathF.Max(size.X, size.Y));
            var picture = new Picture(Math.Max(1, (int)MathF.Round(size.X * detail)), Math.Max(1, (int)MathF.Round(size.Y * detail)));
            paint(picture, 1f / size.X);
            return new Sprite(key, picture.Paint(key));
        })).Value;
}
