using System.Numerics;
using Menagerie.Platform.Rendering;

namespace Menagerie.Platform.UI;

/// <summary>Where a UI element's rectangle lies in the world and on the screen, through its canvas and camera.</summary>
public static class UIRectScreen
{
    extension(UIRect rect)
    {
        /// <summary>Screen pixels per unit of the element's own space, to size its text; none when it is off the view.</summary>
        public float? PixelsPerUnit => rect.LocalToScreen([Vector2.Zero, Vector2.UnitY]) is { } ends ? Vector2.Distance(ends[0], ends[1]) : null;

        /// <summary>Corners in world space: bottom-left, top-left, top-right, bottom-right.</summary>
        public Vector3[] GetWorldCorners()
        {
            var local = rect.LocalRect;
            var matrix = rect.Transform.LocalToWorldMatrix;
            return
            [
                Vector3.Transform(new Vector3(local.X, local.Y, 0f), matrix),
                Vector3.Transform(new Vector3(local.X, local.Y + local.Height, 0f), matrix),
                Vector3.Transform(new Vector3(local.X + local.Width, local.Y + local.Height, 0f), matrix),
                Vector3.Transform(new Vector3(local.X + local.Width, local.Y, 0f), matrix),
            ];
        }

        /// <summary>
        /// Corners on the screen in pixels (y up), in the order of <see cref="GetWorldCorners"/>; none when the element
        /// is not on a canvas, its camera is missing, or a corner lies behind the camera.
        /// </summary>
        public Vector2[]? GetScreenCorners() => ToScreen(rect, rect.GetWorldCorners());

        /// <summary>A point of the element's own space in the world.</summary>
        public Vector3 LocalToWorld(Vector2 localPoint) => rect.Transform.TransformPoint(new Vector3(localPoint, 0f));

        /// <summary>Points of the element's own space on the screen (pixels, y up); none when any is off the view.</summary>
        public Vector2[]? LocalToScreen(IReadOnlyList<Vector2> localPoints) => ToScreen(rect, [.. localPoints.Select(rect.LocalToWorld)]);

        /// <summary>The screen rectangle around the element in pixels (y up); none when it is not on the screen.</summary>
        public Rect? GetScreenRect()
        {
            var corners = rect.GetScreenCorners();
            return corners is null ? null : Rect.Enclosing(corners);
        }
    }

    private static Vector2[]? ToScreen(UIRect rect, Vector3[] worldPoints)
    {
        var canvas = rect.Canvas;
        if (canvas is null)
        {
            return null;
        }

        if (canvas.IsOverlay)
        {
            // An overlay canvas's world space is the screen itself.
            return [.. worldPoints.Select(p => new Vector2(p.X, p.Y))];
        }

        if (canvas.ViewCamera is not { } camera)
        {
            return null;
        }

        var projected = worldPoints.Select(camera.WorldToScreenPoint).ToArray();
        return projected.Any(p => p.Z <= 0f) ? null : [.. projected.Select(p => new Vector2(p.X, p.Y))];
    }
}
