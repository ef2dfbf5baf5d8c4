using Menagerie.Platform.UI;

namespace Menagerie.UI;

/// <summary>
/// Scales its canvas with the window: halfway between following the width and the height of the layout's
/// reference size, times the player's UI scale, but never so large that less than <see cref="leastRoom"/>
/// canvas units remain across or down. A layout that fits in that room stays whole in any window, wide, square
/// or portrait, at any UI scale.
/// </summary>
public sealed class CanvasFit : Component
{
    public Vector2 reference = new(1920f, 1080f);
    public Vector2 leastRoom = new(1000f, 1000f);

    private Canvas? canvas;

    /// <summary>Screen pixels per canvas unit for a window of <paramref name="screen"/> pixels at <paramref name="uiScale"/>.</summary>
    public float FactorFor(Vector2 screen, float uiScale)
    {
        var wanted = CanvasScale.Factor(screen, reference, 0.5f) * uiScale;
        return MathF.Min(wanted, MathF.Min(screen.X / leastRoom.X, screen.Y / leastRoom.Y));
    }

    protected override void Awake()
    {
        canvas = GetComponent<Canvas>();
        Fit();
    }

    protected override void Update() => Fit();

    // The canvas scales by its reference alone when that is the screen's own shape; it then applies the UI scale itself.
    private void Fit()
    {
        var screen = World.UI().ScreenSize;
        var uiScale = World.Preferences().UiScale;
        if (canvas is not null && screen.X > 0f && screen.Y > 0f)
        {
            canvas.ReferenceResolution = screen * uiScale / FactorFor(screen, uiScale);
        }
    }
}
