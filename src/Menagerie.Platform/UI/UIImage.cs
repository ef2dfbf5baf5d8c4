using System.Numerics;
using System.Runtime.InteropServices;
using Menagerie.Platform.Rendering;

namespace Menagerie.Platform.UI;

/// <summary>A picture in a UI rectangle, optionally showing only a share of itself (a bar or a ring that fills).</summary>
public sealed class UIImage : UIGraphic
{
    private readonly List<Vector2> fill = [];
    private float fillAmount = 1f;
    private FillSource? keptSource;

    /// <summary>The picture; none draws a plain rectangle in <see cref="UIGraphic.Color"/>.</summary>
    public Sprite? Sprite { get; set; }

    public ImageFillMethod FillMethod { get; set; }

    /// <summary>
    /// Whether the image keeps its sprite's border at its size and stretches only the middle: so it draws when the
    /// sprite has a border and the image shows all of itself (a filling bar stretches its whole picture).
    /// </summary>
    public bool IsSliced => FillMethod == ImageFillMethod.None && Sprite is { Texture: not null, Border.IsNone: false };

    public FillOrigin FillOrigin { get; set; }

    /// <summary>Whether a radial fill sweeps clockwise from its origin.</summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>The share shown, kept within 0..1.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>
    /// The shown part of the element's local rectangle, as a triangle fan (see <see cref="UIFillGeometry"/>); kept until
    /// the rectangle or the fill changes.
    /// </summary>
    public ReadOnlySpan<Vector2> FillPolygon()
    {
        var source = new FillSource(Rect.LocalRect, FillMethod, FillOrigin, FillClockwise, FillAmount);
        if (source != keptSource)
        {
            UIFillGeometry.Polygon(source.Rect, source.Method, source.Origin, source.Clockwise, source.Amount, fill);
            keptSource = source;
        }

        return CollectionsMarshal.AsSpan(fill);
    }

    /// <summary>The shown part on the screen in pixels (y up), for screen canvases; none when it is off the view.</summary>
    public Vector2[]? ScreenFillPolygon() => Rect.LocalToScreen([.. FillPolygon()]);

    /// <summary>The shown part in the world, for world canvases.</summary>
    public Vector3[] WorldFillPolygon()
    {
        var polygon = FillPolygon();
        var world = new Vector3[polygon.Length];
        for (var i = 0; i < world.Length; i++)
        {
            world[i] = Rect.LocalToWorld(polygon[i]);
        }

        return world;
    }

    private readonly record struct FillSource(Rect Rect, ImageFillMethod Method, FillOrigin Origin, bool Clockwise, float Amount);
}
