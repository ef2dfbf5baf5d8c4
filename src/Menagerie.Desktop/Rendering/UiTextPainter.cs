using System.Numerics;
using Menagerie.Desktop.Text;
using Menagerie.Platform.UI;
using Raylib_cs;

namespace Menagerie.Desktop.Rendering;

/// <summary>
/// A UI text in the game font, laid out in its element's own units and carried into the canvas's world by the
/// element's transform, so it turns, scales and hides behind things with its canvas like the images do. Its glyphs
/// come from the bake that fits the size it covers on screen.
/// </summary>
internal static class UiTextPainter
{
    public static void Draw(UIText text, GameFont font)
    {
        if (text.Text.Length == 0 || text.Rect.PixelsPerUnit is not { } pixelsPerUnit)
        {
            return;
        }

        var glyphs = font.At(text.FontSize * pixelsPerUnit);
        var rect = text.Rect.LocalRect;
        var extent = Raylib.MeasureTextEx(glyphs, text.Text, text.FontSize, 0f);

        // Raylib lays text out with y down from its top-left corner and at no depth: flip it onto the element's rectangle.
        var textToLocal = Matrix4x4.CreateScale(1f, -1f, 0f) * Matrix4x4.CreateTranslation(rect.X, rect.Y + rect.Height, 0f);
        ModelTransform.Push(textToLocal * text.Transform.LocalToWorldMatrix);
        var origin = (rect.Size - extent) * text.Alignment.Shares();
        if (text.ShadowColor.A > 0f)
        {
            // Text space runs y down, the offset y up.
            var shadowColor = text.ShadowColor with { A = text.ShadowColor.A * text.Color.A };
            Raylib.DrawTextEx(glyphs, text.Text, origin + (text.ShadowOffset * new Vector2(1f, -1f)), text.FontSize, 0f, shadowColor.ToRaylib());
        }

        Raylib.DrawTextEx(glyphs, text.Text, origin, text.FontSize, 0f, text.Color.ToRaylib());
        ModelTransform.Pop();
    }
}
