using Menagerie.Platform.UI;

namespace Menagerie.Presentation;

/// <summary>A HUD button near the screen's edge that the edge markers slide clear of while it shows, so a badge never covers it.</summary>
public sealed class EdgeMarkerObstacle : Component
{
    private UIRect? rect;

    /// <summary>The button's middle on the screen in pixels (y up); none while it is not laid out on the screen.</summary>
    public Vector2? ScreenCentre => rect?.GetScreenRect()?.Center;

    protected override void OnEnable()
    {
        rect = GetComponent<UIRect>();
        LiveSet<EdgeMarkerObstacle>.Of(World).Live.Add(this);
    }

    protected override void OnDisable() => LiveSet<EdgeMarkerObstacle>.Of(World).Live.Remove(this);
}
