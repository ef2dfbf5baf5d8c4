using Menagerie.Platform;
using Menagerie.Platform.Rendering;

namespace Menagerie.Desktop.Rendering;

/// <summary>
/// What one camera can see of the world's models, found once per draw: the parts in view, and for each model with
/// parts that cast shadows the box around those. A model whose room, carried by its root, lies out of view (its
/// shadow's reach included) is passed over whole; every few frames each model is measured anyway, so a part that
/// moved far from its root while out of view is found again.
/// </summary>
internal sealed class ModelsInView
{
    /// <summary>Each model is measured at least once in this many draws.</summary>
    public const int MeasureEvery = 16;

    private readonly ModelGroups groups = new();
    private int draw;

    /// <summary>The parts the camera sees, model by model.</summary>
    public List<MeshRenderer> Parts { get; } = [];

    /// <summary>For each model with shadow-casting parts the camera draws, the box around those parts.</summary>
    public List<Bounds> ShadowCasters { get; } = [];

    public void Find(World world, CameraView view)
    {
        Parts.Clear();
        ShadowCasters.Clear();
        var models = groups.Of(world.Rendering().MeshRenderers, world.Counters.Reparentings);
        var due = draw++ % MeasureEvery;
        for (var i = 0; i < models.Count; i++)
        {
            var model = models[i];
            if (i % MeasureEvery != due && model.Reach is { } reach && !view.Frustum.Intersects(BlobShadows.Reach(reach)))
            {
                continue;
            }

            Look(model, view);
        }
    }

    private void Look(Model model, CameraView view)
    {
        Bounds? all = null;
        Bounds? casting = null;
        foreach (var part in model.Parts)
        {
            var box = part.Bounds;
            all = Union(all, box);
            if (!view.DrawsLayerOf(part.SceneObject))
            {
                continue;
            }

            if (part.CastShadows)
            {
                casting = Union(casting, box);
            }

            if (view.Frustum.Intersects(box))
            {
                Parts.Add(part);
            }
        }

        model.Measure(all!.Value);
        if (casting is { } shadowed)
        {
            ShadowCasters.Add(shadowed);
        }
    }

    private static Bounds Union(Bounds? sofar, Bounds box) => sofar?.Encapsulate(box) ?? box;
}
