using Menagerie.Platform.Physics;
using Menagerie.Platform.Rendering;
using Menagerie.Platform.Scenes;

namespace Menagerie.Desktop.Rendering;

/// <summary>What one camera draws: the layers of its culling mask, and of those only what lies in its view.</summary>
internal readonly struct CameraView(Camera camera)
{
    private readonly LayerMask layers = camera.CullingMask;

    public Frustum Frustum { get; } = camera.Frustum;

    public bool DrawsLayerOf(SceneObject obj) => layers.Contains(obj.Layer);

    public bool Sees(Renderer renderer) => DrawsLayerOf(renderer.SceneObject) && Frustum.Intersects(renderer.Bounds);
}
