using System.Numerics;
using Menagerie.Platform.Rendering;

namespace Menagerie.Platform.UI;

/// <summary>
/// The part of a rectangle a filled image shows, as a polygon to draw as a triangle fan from its first point
/// (for a radial fill the first point is the centre). Empty when nothing shows.
/// </summary>
public static class UIFillGeometry
{
    private static readonly float[] CornerDegrees = [45f, 135f, 225f, 315f];

    public static Vector2[] Polygon(Rect rect, ImageFillMethod method, FillOrigin origin, bool clockwise, float amount)
    {
        amount = Math.Clamp(amount, 0f, 1f);
        if (method == ImageFillMethod.None)
        {
            return Corners(rect);
        }

        if (amount <= 0f)
        {
            return [];
        }

        return method switch
        {
            ImageFillMethod.Horizontal => Corners(HorizontalPart(rect, origin, amount)),
            ImageFillMethod.Vertical => Corners(VerticalPart(rect, origin, amount)),
            _ => Radial(rect, origin, clockwise, amount),
        };
    }

    /// <summary>
    /// Start and sweep of a radial fill in degrees, counter-clockwise from the +X axis with y up; the sweep is
    /// negative for a clockwise fill. Angles are measured in the rectangle stretched to a square.
    /// </summary>
    public static (float StartDegrees, float SweepDegrees) RadialAngles(FillOrigin origin, bool clockwise, float amount)
    {
        var sweep = Math.Clamp(amount, 0f, 1f) * 360f;
        return (OriginDegrees(origin), clockwise ? -sweep : sweep);
    }

    private static Rect HorizontalPart(Rect rect, FillOrigin origin, float amount)
    {
        var width = rect.Width * amount;
        return origin == FillOrigin.Right ? rect with { X = rect.X + rect.Width - width, Width = width } : rect with { Width = width };
    }

    private static Rect VerticalPart(Rect rect, FillOrigin origin, float amount)
    {
        var height = rect.Height * amount;
        return origin == FillOrigin.Top ? rect with { Y = rect.Y + rect.Height - height, Height = height } : rect with { Height = height };
    }

    private static Vector2[] Radial(Rect rect, FillOrigin origin, bool clockwise, float amount)
    {
        var (start, sweep) = RadialAngles(origin, clockwise, amount);
        var direction = MathF.Sign(sweep);
        var points = new List<Vector2> { rect.Center, OnBorder(rect, start) };
        var passed = CornerDegrees
            .Select(corner => (Corner: corner, Travel: Wrap(direction * (corner - start))))
            .Where(c => c.Travel > 0f && c.Travel < MathF.Abs(sweep))
            .OrderBy(c => c.Travel);
        points.AddRange(passed.Select(c => OnBorder(rect, c.Corner)));
        points.Add(OnBorder(rect, start + sweep));
        return [.. points];
    }

    /// <summary>Where the ray from the centre at <paramref name="degrees"/> leaves the rectangle.</summary>
    private static Vector2 OnBorder(Rect rect, float degrees)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(degrees));
        var reach = 1f / MathF.Max(MathF.Abs(cos), MathF.Abs(sin));
        var unit = new Vector2(Math.Clamp(cos * reach, -1f, 1f), Math.Clamp(sin * reach, -1f, 1f));
        return rect.Center + (unit * rect.Size * 0.5f);
    }

    private static float OriginDegrees(FillOrigin origin) => origin switch
    {
        FillOrigin.Right => 0f,
        FillOrigin.Top => 90f,
        FillOrigin.Left => 180f,
        _ => 270f,
    };

    private static float Wrap(float degrees) => ((degrees % 360f) + 360f) % 360f;

    private static Vector2[] Corners(Rect rect) =>
        [rect.Min, new(rect.X + rect.Width, rect.Y), rect.Max, new(rect.X, rect.Y + rect.Height)];
}
