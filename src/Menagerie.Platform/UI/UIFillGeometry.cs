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

    /// <summary>Writes the polygon into <paramref name="points"/>, emptied first, so a caller that keeps the list allocates nothing.</summary>
    public static void Polygon(Rect rect, ImageFillMethod method, FillOrigin origin, bool clockwise, float amount, List<Vector2> points)
    {
        points.Clear();
        amount = Math.Clamp(amount, 0f, 1f);
        if (method == ImageFillMethod.None)
        {
            AddCorners(rect, points);
        }
        else if (amount > 0f)
        {
            switch (method)
            {
                case ImageFillMethod.Horizontal:
                    AddCorners(HorizontalPart(rect, origin, amount), points);
                    break;
                case ImageFillMethod.Vertical:
                    AddCorners(VerticalPart(rect, origin, amount), points);
                    break;
                default:
                    AddRadial(rect, origin, clockwise, amount, points);
                    break;
            }
        }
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

    private static void AddRadial(Rect rect, FillOrigin origin, bool clockwise, float amount, List<Vector2> points)
    {
        var (start, sweep) = RadialAngles(origin, clockwise, amount);
        var direction = MathF.Sign(sweep);
        points.Add(rect.Center);
        points.Add(OnBorder(rect, start));

        // The corners the sweep passes, nearest first: each one found is the nearest still ahead of the last.
        var travelled = 0f;
        for (var step = 0; step < CornerDegrees.Length; step++)
        {
            var next = float.PositiveInfinity;
            var nextCorner = 0f;
            foreach (var corner in CornerDegrees)
            {
                var travel = Wrap(direction * (corner - start));
                if (travel > travelled && travel < MathF.Abs(sweep) && travel < next)
                {
                    (next, nextCorner) = (travel, corner);
                }
            }

            if (float.IsPositiveInfinity(next))
            {
                break;
            }

            points.Add(OnBorder(rect, nextCorner));
            travelled = next;
        }

        points.Add(OnBorder(rect, start + sweep));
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

    private static void AddCorners(Rect rect, List<Vector2> points)
    {
        points.Add(rect.Min);
        points.Add(new Vector2(rect.X + rect.Width, rect.Y));
        points.Add(rect.Max);
        points.Add(new Vector2(rect.X, rect.Y + rect.Height));
    }
}
