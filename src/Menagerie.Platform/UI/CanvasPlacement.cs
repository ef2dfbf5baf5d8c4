using System.Numerics;

namespace Menagerie.Platform.UI;

/// <summary>Puts a canvas where its render mode says: over the screen, in front of its camera, or turned to the camera.</summary>
internal static class CanvasPlacement
{
    public static void Place(Canvas canvas, Vector2 screen)
    {
        switch (canvas.RenderMode)
        {
            case CanvasRenderMode.ScreenSpaceCamera when canvas.ViewCamera is { } camera:
                PlaceBeforeCamera(canvas, camera, screen);
                break;
            case CanvasRenderMode.WorldSpace:
                TurnToCamera(canvas);
                break;
            default:
                PlaceOverScreen(canvas, screen);
                break;
        }
    }

    /// <summary>The canvas's world space is the screen in pixels, so its elements' world positions are screen points.</summary>
    private static void PlaceOverScreen(Canvas canvas, Vector2 screen)
    {
        var rect = canvas.Rect;
        var scale = canvas.ScaleFactor;
        rect.SizeDelta = screen / scale;
        canvas.Transform.Position = new Vector3(screen * rect.Pivot, 0f);
        canvas.Transform.Rotation = Quaternion.Identity;
        canvas.Transform.LocalScale = new Vector3(scale);
    }

    /// <summary>Fills the camera's view at the plane distance, one canvas unit showing as <see cref="Canvas.ScaleFactor"/> pixels.</summary>
    private static void PlaceBeforeCamera(Canvas canvas, Rendering.Camera camera, Vector2 screen)
    {
        var rect = canvas.Rect;
        var scale = canvas.ScaleFactor;
        var units = screen / scale;
        var viewHeight = 2f * canvas.PlaneDistance * camera.HalfViewTangent;
        var worldPerUnit = viewHeight / units.Y;
        var view = camera.Transform;
        var pivotShift = (rect.Pivot - new Vector2(0.5f)) * units * worldPerUnit;
        rect.SizeDelta = units;
        canvas.Transform.Position = view.Position + (view.Forward * canvas.PlaneDistance) + (view.Right * pivotShift.X) + (view.Up * pivotShift.Y);
        canvas.Transform.Rotation = view.Rotation;
        canvas.Transform.LocalScale = new Vector3(worldPerUnit);
    }

    private static void TurnToCamera(Canvas canvas)
    {
        if (canvas.FaceCamera && canvas.ViewCamera is { } camera)
        {
            canvas.Transform.Rotation = camera.Transform.Rotation;
        }
    }
}
