/*
 * Places a mesh description in the world, listing itself with the render system and reporting
 * world bounds cached against the transform's version and the mesh.
 */
using System.Numerics;

namespace Menagerie.Platform.Rendering;

/// <summary>Draws one procedural mesh at its object's transform; a model is a hierarchy of these.</summary>
public sealed class MeshRenderer : Renderer
{
    /// <summary>
    /// Must not be readonly: PoseKept is a mutable struct, so Keep would then change a copy and
    /// TryGet would never hit.
    /// </summary>
    private PoseKept<MeshDescription, Bounds> bounds;

    public MeshDescription Mesh { get; set; } = MeshDescription.Box;

    public Matrix4x4 LocalToWorldMatrix => Transform.LocalToWorldMatrix;

    public override Bounds Bounds
    {
        get
        {
            if (!bounds.TryGet(Transform, Mesh, out var box))
            {
                box = Mesh.LocalBounds.Transformed(Transform.LocalToWorldMatrix);
                bounds.Keep(Transform, Mesh, box);
            }

            return box;
        }
    }

    private protected override void AddTo(RenderSystem rendering) => rendering.MeshRenderers.Add(this);

    private protected override void RemoveFrom(RenderSystem rendering) => rendering.MeshRenderers.Remove(this);
}
