using System.Numerics;
using Menagerie.Platform.Mathematics;
using Menagerie.Platform.Scenes;

namespace Menagerie.Platform.Rendering;

/// <summary>Composes models out of shapes: each call adds one child object with a coloured mesh renderer.</summary>
public sealed class ModelBuilder
{
    public ModelBuilder(SceneObject root) => Root = root;

    public SceneObject Root { get; }

    /// <summary>
    /// Adds <paramref name="mesh"/> as a child of <paramref name="parent"/> (the root when null), placed at
    /// <paramref name="offset"/>, sized by <paramref name="scale"/> (one when null) and turned by
    /// <paramref name="eulerDegrees"/>. Parts of one colour share one material, so they draw as one batch.
    /// </summary>
    public MeshRenderer Add(
        string name,
        MeshDescription mesh,
        Color color,
        Vector3 offset = default,
        Vector3? scale = null,
        Vector3 eulerDegrees = default,
        SceneObject? parent = null)
    {
        var part = (parent ?? Root).CreateChild(name, offset);
        part.Transform.LocalScale = scale ?? Vector3.One;
        part.Transform.LocalRotation = Rotations.FromEuler(eulerDegrees);
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = Root.World.Rendering().Materials.ForColor(color);
        return renderer;
    }
}
