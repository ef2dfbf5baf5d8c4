using System.Numerics;
using Menagerie.Platform.Rendering;

namespace Menagerie.Platform.UI;

/// <summary>A picture in a UI rectangle, optionally showing only a share of itself (a bar or a ring that fills).</summary>
public sealed class UIImage : UIGraphic
{
    private float fillAmount = 1f;

    /// <summary>The picture; none draws a plain rectangle in <see cref="UIGraphic.Color"/>.</summary>
    public Sprite? Sprite { get; set; }

    public ImageFillMethod FillMethod { get; set; }

    public FillOrigin FillOrigin { get; set; }

    /// <summary>Whether a radial fill sweeps clockwise from its origin.</summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>The share shown, kept within 0..1.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>The shown part of the element's local rectangle, as a triangle fan (see <see cref="UIFillGeometry"/>).</summary>
    public Vector2[] FillPolygon() => UIFillGeometry.Polygon(Rect.LocalRect, FillMethod, FillOrigin, FillClockwise, FillAmount);

    /// <summary>The shown part on the screen in pixels (y up), for screen canvases; none when it is off the view.</summary>
    public Vector2[]? ScreenFillPolygon() => Rect.LocalToScreen(FillPolygon());

    /// <summary>The shown part in the world, for world canvases.</summary>
    public Vector3[] WorldFillPolygon() => [.. FillPolygon().Select(Rect.LocalToWorld)];
}
