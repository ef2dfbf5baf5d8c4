namespace Menagerie.Desktop.Rendering;

/// <summary>
/// How large the world is drawn before it is stretched over the window. A software renderer spends most of a frame
/// filling pixels, so by default it draws the world with no more pixels than a 1280×720 window holds; a graphics card
/// draws it at full size. The player's choice, from 50 % to 100 %, overrides both.
/// </summary>
public static class SceneResolution
{
    public const float SmallestScale = 0.5f;

    /// <summary>The most pixels a software renderer draws the world with unless the player asks for more.</summary>
    public const int SoftwarePixelBudget = 1280 * 720;

    /// <summary>The share of the window's width and height to draw the world at.</summary>
    public static float Scale(int width, int height, float? chosen, bool softwareRenderer)
    {
        if (chosen is { } scale)
        {
            return Math.Clamp(scale, SmallestScale, 1f);
        }

        var pixels = (float)Math.Max(width, 1) * Math.Max(height, 1);
        return softwareRenderer ? Math.Clamp(MathF.Sqrt(SoftwarePixelBudget / pixels), SmallestScale, 1f) : 1f;
    }

    /// <summary>The picture's size in whole pixels, never below one.</summary>
    public static (int Width, int Height) Size(int width, int height, float scale) =>
        (Math.Max(1, (int)MathF.Round(width * scale)), Math.Max(1, (int)MathF.Round(height * scale)));
}
