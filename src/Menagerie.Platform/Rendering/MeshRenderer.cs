using System.Numerics;

namespace Menagerie.Platform.Rendering;

/// <summary>Draws one procedural mesh at its object's transform; a model is a hierarchy of these.</summary>
public sealed class MeshRenderer : Renderer
{
    public MeshDescription Mesh { get; set; } = MeshDescription.Box;

    public Matrix4x4 LocalToWorldMatrix => Transform.LocalToWorldMatrix;

    public override Bounds Bounds => Mesh.LocalBounds.Transformed(Transform.LocalToWorldMatrix);

    private protected override void AddTo(RenderSystem rendering) => rendering.MeshRenderers.Add(this);

    private protected override void RemoveFrom(RenderSystem rendering) => rendering.MeshRenderers.Remove(this);
}
