using System.Numerics;

namespace Menagerie.Platform.UI;

/// <summary>How much a canvas is scaled so a layout made for one resolution fits another screen.</summary>
public static class CanvasScale
{
    /// <summary>
    /// Blends the width and height ratios of <paramref name="screen"/> to <paramref name="reference"/> in log space:
    /// <paramref name="matchHeight"/> 0 follows the width, 1 the height.
    /// </summary>
    public static float Factor(Vector2 screen, Vector2 reference, float matchHeight)
    {
        if (screen.X <= 0f || screen.Y <= 0f || reference.X <= 0f || reference.Y <= 0f)
        {
            return 1f;
        }

        var byWidth = MathF.Log2(screen.X / reference.X);
        var byHeight = MathF.Log2(screen.Y / reference.Y);
        var match = Math.Clamp(matchHeight, 0f, 1f);
        return MathF.Pow(2f, byWidth + ((byHeight - byWidth) * match));
    }
}
