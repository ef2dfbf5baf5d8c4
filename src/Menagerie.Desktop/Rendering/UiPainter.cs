using System.Numerics;
using Menagerie.Desktop.Text;
using Menagerie.Platform;
using Menagerie.Platform.UI;
using Raylib_cs;

namespace Menagerie.Desktop.Rendering;

/// <summary>
/// Draws the UI model: every canvas (screen or world space) in sort order, its images as their fill polygons
/// (so horizontal, vertical and radial fills all draw the same way) and its texts in the game font at the
/// size they cover on screen. Buttons tint their image while hovered or pressed.
/// </summary>
internal static class UiPainter
{
    public static void Draw(World world, GameFont font)
    {
        var height = world.UI().ScreenSize.Y;
        foreach (var canvas in world.UI().Canvases.OrderBy(c => c.SortOrder))
        {
            foreach (var graphic in canvas.Graphics)
            {
                if (!graphic.IsActiveAndEnabled)
                {
                    continue;
                }

                if (graphic is UIImage image && image.ScreenFillPolygon() is { Length: >= 3 } polygon)
                {
                    FillPolygon(polygon, height, Tint(image).ToRaylib());
                }
                else if (graphic is UIText text)
                {
                    DrawText(text, font, height);
                }
            }
        }
    }

    private static Menagerie.Platform.Rendering.Color Tint(UIImage image)
    {
        var color = image.Color;
        if (image.GetComponent<UIButton>() is not { Interactable: true } button)
        {
            return color;
        }

        var shade = button.IsPressed ? 0.75f : button.IsHovered ? 1.12f : 1f;
        return new(MathF.Min(color.R * shade, 1f), MathF.Min(color.G * shade, 1f), MathF.Min(color.B * shade, 1f), color.A);
    }

    /// <summary>A convex polygon in the engine's screen points (origin bottom left) as a fan of triangles.</summary>
    private static void FillPolygon(Vector2[] polygon, float screenHeight, Color color)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        for (var i = 1; i + 1 < polygon.Length; i++)
        {
            foreach (var point in new[] { polygon[0], polygon[i], polygon[i + 1] })
            {
                Rlgl.Vertex2f(point.X, screenHeight - point.Y);
            }
        }

        Rlgl.End();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    private static void DrawText(UIText text, GameFont font, float screenHeight)
    {
        if (text.Rect.GetScreenRect() is not { } rect || text.Rect.PixelsPerUnit is not { } pixelsPerUnit || text.Text.Length == 0)
        {
            return;
        }

        var size = text.FontSize * pixelsPerUnit;
        var extent = Raylib.MeasureTextEx(font.Font, text.Text, size, 0f);
        var name = text.Alignment.ToString();
        var x = name.EndsWith("Left", StringComparison.Ordinal) ? rect.X
            : name.EndsWith("Right", StringComparison.Ordinal) ? rect.X + rect.Width - extent.X
            : rect.X + ((rect.Width - extent.X) / 2f);
        var top = screenHeight - (rect.Y + rect.Height);
        var y = name.StartsWith("Upper", StringComparison.Ordinal) ? top
            : name.StartsWith("Lower", StringComparison.Ordinal) ? top + rect.Height - extent.Y
            : top + ((rect.Height - extent.Y) / 2f);
        Raylib.DrawTextEx(font.Font, text.Text, new Vector2(x, y), size, 0f, text.Color.ToRaylib());
    }
}
