using Menagerie.Platform.Scenes;

namespace Menagerie.Platform.Rendering;

/// <summary>
/// Something drawn in the world, with its list of materials. Reading <see cref="Material"/> or
/// <see cref="Materials"/> gives this renderer its own copies; the shared forms read without copying.
/// </summary>
public abstract class Renderer : Component
{
    private readonly List<Material> materials = [];
    private readonly HashSet<Material> ownCopies = new(ReferenceEqualityComparer.Instance);

    public IReadOnlyList<Material> SharedMaterials
    {
        get => materials;
        set
        {
            var replacement = value.ToArray();
            materials.Clear();
            materials.AddRange(replacement);
        }
    }

    /// <summary>The first material, shared with whoever else uses it; setting it replaces the first entry.</summary>
    public Material? SharedMaterial
    {
        get => materials.Count > 0 ? materials[0] : null;
        set => SetFirst(value);
    }

    /// <summary>This renderer's own copy of the first material, made on first read.</summary>
    public Material? Material
    {
        get => materials.Count > 0 ? OwnCopyAt(0) : null;
        set => SetFirst(value);
    }

    /// <summary>This renderer's own copies of every material, made on first read.</summary>
    public IReadOnlyList<Material> Materials
    {
        get
        {
            for (var i = 0; i < materials.Count; i++)
            {
                OwnCopyAt(i);
            }

            return materials;
        }
        set => SharedMaterials = value;
    }

    /// <summary>Whether the renderer drops a blob shadow on the ground.</summary>
    public bool CastShadows { get; set; } = true;

    /// <summary>The world-space box around what is drawn.</summary>
    public abstract Bounds Bounds { get; }

    protected internal override void OnEnable() => AddTo(World.Rendering());

    protected internal override void OnDisable() => RemoveFrom(World.Rendering());

    private protected abstract void AddTo(RenderSystem rendering);

    private protected abstract void RemoveFrom(RenderSystem rendering);

    private Material OwnCopyAt(int index)
    {
        var material = materials[index];
        if (ownCopies.Contains(material))
        {
            return material;
        }

        var copy = new Material(material);
        ownCopies.Add(copy);
        materials[index] = copy;
        return copy;
    }

    private void SetFirst(Material? material)
    {
        if (material is null)
        {
            if (materials.Count > 0)
            {
                materials.RemoveAt(0);
            }
        }
        else if (materials.Count == 0)
        {
            materials.Add(material);
        }
        else
        {
            materials[0] = material;
        }
    }
}
