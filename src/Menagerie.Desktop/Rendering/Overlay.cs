/*
 * Draws text in window pixels: the current notices stacked down from the top, a standing one near
 * the bottom and a frame-time label at the bottom left. Draw hands its clock to the notices and to
 * the label, and DrawNotice returns the text's extent so that Draw can place the next notice below
 * it. Only the label and the time it was made carry over between calls.
 */
using System.Numerics;
using Menagerie.Desktop.Hosting;
using Menagerie.Desktop.Text;
using Raylib_cs;

namespace Menagerie.Desktop.Rendering;

/// <summary>The desktop's own layer over the game: notices for the player and, with --fps, the frame time.</summary>
public sealed class Overlay(GameFont font, Notices notices, FrameTimeStats? frameTimes)
{
    /// <summary>How often the frame-time label is worked out again: readable, and no string or sort every frame.</summary>
    public const double FrameTimeRefreshSeconds = 0.5;

    private static readonly Color NoticeBackground = new(30, 30, 40, 220);
    private static readonly Color NoticeText = new(255, 236, 160, 255);

    private string frameTimeLabel = "";
    /// <summary>
    /// Minus infinity makes the first difference from now infinite, so the first call builds the
    /// label whatever the clock reads.
    /// </summary>
    private double frameTimeLabelAt = double.NegativeInfinity;

    public void Draw(float uiScale, double now)
    {
        var size = 20f * uiScale;
        var y = 12f * uiScale;
        var current = notices.Current(now);
        for (var i = 0; i < current.Count; i++)
        {
            // With uiScale 1 and text 20 pixels high the tops run 12, 56, 100; each box reaches 8
            // pixels past its text, which leaves 8 between boxes.
            y += DrawNotice(current[i], size, y, uiScale).Y + (24f * uiScale);
        }

        // A standing notice waits at the bottom, smaller, out of the way of the HUD.
        if (notices.Standing is { } standing)
        {
            var small = size * 0.8f;
            DrawNotice(standing, small, Raylib.GetScreenHeight() - (small * 1.2f) - (20f * uiScale), uiScale);
        }

        // Null or empty stats fail this pattern, so no median is asked of zero samples.
        if (frameTimes is { Count: > 0 })
        {
            var label = FrameTimeLabel(frameTimes, now);
            var small = size * 0.8f;
            var glyphs = font.At(small);
            var position = new Vector2(8f * uiScale, Raylib.GetScreenHeight() - (size * 1.4f));
            // The black copy goes first, one pixel down and right at any scale, as a shadow under
            // the white text.
            Raylib.DrawTextEx(glyphs, label, position + new Vector2(1f, 1f), small, 0f, Color.Black);
            Raylib.DrawTextEx(glyphs, label, position, small, 0f, Color.White);
        }
    }

    private string FrameTimeLabel(FrameTimeStats stats, double now)
    {
        if (now - frameTimeLabelAt >= FrameTimeRefreshSeconds)
        {
            frameTimeLabel = $"{stats.Median:0.0} ms (95%: {stats.Percentile95:0.0} ms)";
            frameTimeLabelAt = now;
        }

        return frameTimeLabel;
    }

    private Vector2 DrawNotice(string text, float size, float y, float uiScale)
    {
        var glyphs = font.At(size);
        var extent = Raylib.MeasureTextEx(glyphs, text, size, 0f);
        var x = (Raylib.GetScreenWidth() - extent.X) / 2f;
        var pad = 8f * uiScale;
        Raylib.DrawRectangleRounded(new Rectangle(x - pad, y - pad, extent.X + (2 * pad), extent.Y + (2 * pad)), 0.3f, 6, NoticeBackground);
        Raylib.DrawTextEx(glyphs, text, new Vector2(x, y), size, 0f, NoticeText);
        return extent;
    }
}
