using System.Collections.ObjectModel;
using System.Numerics;
using Menagerie.Platform.Rendering;

namespace Menagerie.Platform.UI;

/// <summary>
/// One element's corners on the screen, kept with what they were projected from (the element's pose and rectangle,
/// its canvas, that canvas's camera and the screen), so hit tests and painters read them without projecting again.
/// </summary>
internal sealed class KeptScreenCorners
{
    private readonly Vector2[] corners = new Vector2[4];
    private readonly ReadOnlyCollection<Vector2> view;
    private Source kept;
    private bool hasKept;
    private bool onScreen;

    public KeptScreenCorners() => view = Array.AsReadOnly(corners);

    /// <summary>Bottom-left, top-left, top-right, bottom-right in pixels (y up); none off the view.</summary>
    public IReadOnlyList<Vector2>? Get(UIRect rect)
    {
        var canvas = rect.Canvas;
        var camera = canvas is null || canvas.IsOverlay ? null : canvas.ViewCamera;
        var source = new Source(
            rect.Transform.Version,
            rect.LocalRect,
            canvas,
            camera,
            camera?.Transform.Version ?? 0,
            camera?.ProjectionVersion ?? 0,
            camera?.ScreenSize ?? default);
        if (!hasKept || source != kept)
        {
            onScreen = canvas is not null && Project(rect, source.Local);
            kept = source;
            hasKept = true;
        }

        return onScreen ? view : null;
    }

    private bool Project(UIRect rect, Rect local)
    {
        Span<Vector2> localCorners = [local.Min, new(local.X, local.Y + local.Height), local.Max, new(local.X + local.Width, local.Y)];
        for (var i = 0; i < corners.Length; i++)
        {
            if (!UIRectScreen.TryLocalToScreen(rect, localCorners[i], out corners[i]))
            {
                return false;
            }
        }

        return true;
    }

    private readonly record struct Source(int Pose, Rect Local, Canvas? Canvas, Camera? Camera, int CameraPose, int CameraProjection, Vector2 Screen);
}
