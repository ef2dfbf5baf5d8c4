using System.Numerics;
using Menagerie.Platform.Physics;
using Menagerie.Platform.Rendering;
using Menagerie.Platform.Scenes;

namespace Menagerie.Desktop.Rendering;

/// <summary>What one camera draws: the layers of its culling mask, and of those only what lies in its view.</summary>
internal readonly struct CameraView(Camera camera)
{
    private readonly LayerMask layers = camera.CullingMask;
    private readonly float near = camera.NearClipPlane;

    // Pixels one unit spans one unit in front of the eye.
    private readonly float pixelsPerUnit = camera.ScreenSize.Y * 0.5f / MathF.Tan(camera.FieldOfView * MathF.PI / 360f);

    public Frustum Frustum { get; } = camera.Frustum;

    public Vector3 Eye { get; } = camera.Transform.Position;

    public bool DrawsLayerOf(SceneObject obj) => layers.Contains(obj.Layer);

    public bool Sees(Renderer renderer) => DrawsLayerOf(renderer.SceneObject) && Frustum.Intersects(renderer.Bounds);

    /// <summary>
    /// The key opaque batches go by, nearest first: how far the box's round hull reaches from the eye, squared. Unlike
    /// the box's nearest point it puts a flat layer before a wider one it lies on (the lawn on the beach, the beach in
    /// the sea), whose nearest points would sit side by side, and what stands on the ground before the ground.
    /// </summary>
    public float DrawOrder(Bounds box)
    {
        var reach = Vector3.Distance(box.Center, Eye) + box.Extents.Length();
        return reach * reach;
    }

    /// <summary>
    /// At most how many pixels the box reaches from its middle along its widest side, taken at its nearest possible
    /// point, so a part is never drawn coarser than its size on screen asks.
    /// </summary>
    public float PixelRadius(Bounds box)
    {
        var reach = box.Extents;
        var distance = MathF.Max(near, Vector3.Distance(box.Center, Eye) - reach.Length());
        return MathF.Max(reach.X, MathF.Max(reach.Y, reach.Z)) * pixelsPerUnit / distance;
    }
}
