using System.Numerics;
using Menagerie.Platform.Mathematics;
using Menagerie.Platform.Physics;
using Menagerie.Platform.Scenes;

namespace Menagerie.Platform.Rendering;

/// <summary>
/// A perspective camera looking along its object's +Z with +Y up. Viewport points run 0..1 from the bottom-left
/// corner, screen points in pixels from the bottom-left; both carry the distance along the view axis as z.
/// </summary>
public sealed class Camera : Component
{
    public const string MainCameraTag = "MainCamera";

    private float fieldOfView = 60f;
    private float nearClipPlane = 0.3f;
    private float farClipPlane = 1000f;
    private float? aspectOverride;

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView
    {
        get => fieldOfView;
        set => SetProjection(ref fieldOfView, value);
    }

    public float NearClipPlane
    {
        get => nearClipPlane;
        set => SetProjection(ref nearClipPlane, value);
    }

    public float FarClipPlane
    {
        get => farClipPlane;
        set => SetProjection(ref farClipPlane, value);
    }

    public Color ClearColor { get; set; } = new(0.45f, 0.7f, 0.9f);

    /// <summary>Cameras with a higher depth draw later, over the ones below.</summary>
    public float Depth { get; set; }

    /// <summary>Width over height; follows the screen (or the target) unless set.</summary>
    public float? AspectOverride
    {
        get => aspectOverride;
        set
        {
            if (value != aspectOverride)
            {
                aspectOverride = value;
                ProjectionVersion++;
            }
        }
    }

    /// <summary>Draws into this picture instead of the screen; such a camera is never the main one.</summary>
    public RenderTarget? TargetTexture { get; set; }

    /// <summary>The layers whose objects this camera draws.</summary>
    public LayerMask CullingMask { get; set; } = LayerMask.Everything;

    /// <summary>Grows whenever the field of view, the clip planes or the aspect override change (the screen's size is not counted).</summary>
    public int ProjectionVersion { get; private set; }

    /// <summary>The pixels the camera draws: its target's, or the window's.</summary>
    public Vector2 ScreenSize => TargetTexture is { } target ? new Vector2(target.Width, target.Height) : World.Rendering().ScreenSize;

    public float Aspect => AspectOverride ?? (ScreenSize.Y > 0f ? ScreenSize.X / ScreenSize.Y : 1f);

    /// <summary>World to the camera's own left-handed frame (x right, y up, z forward), row-vector convention.</summary>
    public Matrix4x4 WorldToCameraMatrix =>
        Matrix4x4.CreateTranslation(-Transform.Position) * Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(Transform.Rotation));

    /// <summary>
    /// World to a right-handed eye frame looking down −Z (the camera frame with Z negated), for a GPU pipeline.
    /// Row-vector convention: transpose it for column-vector APIs.
    /// </summary>
    public Matrix4x4 ViewMatrix => WorldToCameraMatrix * Matrix4x4.CreateScale(1f, 1f, -1f);

    /// <summary>Eye frame of <see cref="ViewMatrix"/> to clip space with depth −1..1, row-vector convention.</summary>
    public Matrix4x4 ProjectionMatrix
    {
        get
        {
            var f = FocalScale;
            var (near, far) = (NearClipPlane, FarClipPlane);
            return new Matrix4x4(
                f / Aspect, 0f, 0f, 0f,
                0f, f, 0f, 0f,
                0f, 0f, (far + near) / (near - far), -1f,
                0f, 0f, 2f * far * near / (near - far), 0f);
        }
    }

    public Matrix4x4 ViewProjectionMatrix => ViewMatrix * ProjectionMatrix;

    /// <summary>What the camera sees now, to leave out what it cannot.</summary>
    public Frustum Frustum => new(ViewProjectionMatrix);

    /// <summary>tan(half the vertical field of view): half the view's height one unit in front of the camera.</summary>
    internal float HalfViewTangent => MathF.Tan(float.DegreesToRadians(FieldOfView) * 0.5f);

    private float FocalScale => 1f / HalfViewTangent;

    /// <summary>
    /// (0,0) is the bottom-left of the view and (1,1) the top-right; z is the distance in front of the camera,
    /// negative for a point behind it.
    /// </summary>
    public Vector3 WorldToViewportPoint(Vector3 worldPoint)
    {
        var p = Vector3.Transform(worldPoint, WorldToCameraMatrix);
        if (MathF.Abs(p.Z) < 1e-7f)
        {
            return new Vector3(0.5f, 0.5f, p.Z);
        }

        var f = FocalScale;
        return new Vector3(
            0.5f + (0.5f * p.X * f / (Aspect * p.Z)),
            0.5f + (0.5f * p.Y * f / p.Z),
            p.Z);
    }

    /// <summary>The world point seen at viewport (x, y), <paramref name="viewportPoint"/>.Z units in front of the camera.</summary>
    public Vector3 ViewportToWorldPoint(Vector3 viewportPoint)
    {
        var z = viewportPoint.Z;
        var f = FocalScale;
        var local = new Vector3(
            ((2f * viewportPoint.X) - 1f) * Aspect * z / f,
            ((2f * viewportPoint.Y) - 1f) * z / f,
            z);
        return Transform.Position + Vector3.Transform(local, Transform.Rotation);
    }

    /// <summary>The viewport rectangle around a box's eight projected corners.</summary>
    public Rect WorldToViewportRect(Bounds box) =>
        Rect.Enclosing([.. box.Corners().Select(c => WorldToViewportPoint(c)).Select(p => new Vector2(p.X, p.Y))]);

    public Vector3 WorldToScreenPoint(Vector3 worldPoint) => ViewportToScreen(WorldToViewportPoint(worldPoint));

    public Vector3 ScreenToWorldPoint(Vector3 screenPoint) => ViewportToWorldPoint(ScreenToViewport(screenPoint));

    /// <summary>The ray from the camera through viewport (x, y).</summary>
    public Ray ViewportPointToRay(Vector2 viewportPoint)
    {
        var through = ViewportToWorldPoint(new Vector3(viewportPoint, 1f));
        return new Ray(Transform.Position, through - Transform.Position);
    }

    public Ray ScreenPointToRay(Vector2 screenPoint)
    {
        var viewport = ScreenToViewport(new Vector3(screenPoint, 0f));
        return ViewportPointToRay(new Vector2(viewport.X, viewport.Y));
    }

    public Vector3 ViewportToScreen(Vector3 viewportPoint) =>
        new(viewportPoint.X * ScreenSize.X, viewportPoint.Y * ScreenSize.Y, viewportPoint.Z);

    public Vector3 ScreenToViewport(Vector3 screenPoint) =>
        new(ScreenSize.X > 0f ? screenPoint.X / ScreenSize.X : 0f, ScreenSize.Y > 0f ? screenPoint.Y / ScreenSize.Y : 0f, screenPoint.Z);

    protected internal override void OnEnable() => World.Rendering().Cameras.Add(this);

    protected internal override void OnDisable() => World.Rendering().Cameras.Remove(this);

    private void SetProjection(ref float field, float value)
    {
        if (field != value)
        {
            field = value;
            ProjectionVersion++;
        }
    }
}
