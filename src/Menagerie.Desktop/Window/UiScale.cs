namespace Menagerie.Desktop.Window;

/// <summary>
/// How large the UI draws: the canvases are laid out for a reference height and grow or shrink with the
/// window, times the display's own scale (a high-density screen reports more pixels per point).
/// </summary>
public static class UiScale
{
    public const float ReferenceHeight = 720f;

    private const float Smallest = 0.5f;
    private const float Largest = 4f;

    public static float For(int windowHeight, float displayScale)
    {
        var density = float.IsFinite(displayScale) && displayScale > 0f ? displayScale : 1f;
        var height = Math.Max(windowHeight, 1) / ReferenceHeight;
        return Math.Clamp(height * density, Smallest, Largest);
    }
}
