using System.Numerics;
using Menagerie.Platform.Rendering;

namespace Menagerie.Platform.UI;

/// <summary>Where a UI element's rectangle lies in the world and on the screen, through its canvas and camera.</summary>
public static class UIRectScreen
{
    extension(UIRect rect)
    {
        /// <summary>Screen pixels per unit of the element's own space, to size its text; none when it is off the view.</summary>
        public float? PixelsPerUnit =>
            TryLocalToScreen(rect, Vector2.Zero, out var origin) && TryLocalToScreen(rect, Vector2.UnitY, out var up) ? Vector2.Distance(origin, up) : null;

        /// <summary>
        /// Corners on the screen in pixels (y up): bottom-left, top-left, top-right, bottom-right; none when the element
        /// is not on a canvas, its camera is missing, or a corner lies behind the camera. Kept until any of them moves.
        /// </summary>
        public IReadOnlyList<Vector2>? GetScreenCorners() => rect.ScreenCorners.Get(rect);

        /// <summary>The world box around the element's rectangle.</summary>
        public Bounds WorldBounds
        {
            get
            {
                var local = rect.LocalRect;
                ReadOnlySpan<Vector3> corners =
                [
                    rect.LocalToWorld(local.Min),
                    rect.LocalToWorld(new Vector2(local.X, local.Y + local.Height)),
                    rect.LocalToWorld(local.Max),
                    rect.LocalToWorld(new Vector2(local.X + local.Width, local.Y)),
                ];
                return Bounds.Enclosing(corners);
            }
        }

        /// <summary>A point of the element's own space in the world.</summary>
        public Vector3 LocalToWorld(Vector2 localPoint) => rect.Transform.TransformPoint(new Vector3(localPoint, 0f));

        /// <summary>Points of the element's own space on the screen (pixels, y up); none when any is off the view.</summary>
        public Vector2[]? LocalToScreen(IReadOnlyList<Vector2> localPoints)
        {
            var screen = new Vector2[localPoints.Count];
            for (var i = 0; i < screen.Length; i++)
            {
                if (!TryLocalToScreen(rect, localPoints[i], out screen[i]))
                {
                    return null;
                }
            }

            return screen;
        }

        /// <summary>The screen rectangle around the element in pixels (y up); none when it is not on the screen.</summary>
        public Rect? GetScreenRect()
        {
            var corners = rect.GetScreenCorners();
            return corners is null ? null : Rect.Enclosing(corners);
        }
    }

    /// <summary>A point of the element's own space on the screen; false when the element has no canvas or camera, or the point is behind it.</summary>
    internal static bool TryLocalToScreen(UIRect rect, Vector2 localPoint, out Vector2 screenPoint)
    {
        screenPoint = default;
        var canvas = rect.Canvas;
        if (canvas is null)
        {
            return false;
        }

        var world = rect.LocalToWorld(localPoint);
        if (canvas.IsOverlay)
        {
            // An overlay canvas's world space is the screen itself.
            screenPoint = new Vector2(world.X, world.Y);
            return true;
        }

        if (canvas.ViewCamera is not { } camera)
        {
            return false;
        }

        var projected = camera.WorldToScreenPoint(world);
        screenPoint = new Vector2(projected.X, projected.Y);
        return projected.Z > 0f;
    }
}
