using Menagerie.Platform.Rendering;
using Menagerie.Platform.Scenes;

namespace Menagerie.Desktop.Rendering;

/// <summary>
/// The world's mesh renderers grouped into models by their root object, grouped anew only when a renderer comes or
/// goes or an object changes parent, so a frame walks models and skips the parts of those out of view.
/// </summary>
internal sealed class ModelGroups
{
    private readonly Dictionary<Transform, Model> byRoot = new(ReferenceEqualityComparer.Instance);
    private readonly List<Model> models = [];
    private LiveSet<MeshRenderer>? grouped;
    private long groupedVersion;
    private long groupedReparentings;

    /// <summary>The models in the order their first part went live.</summary>
    public List<Model> Of(LiveSet<MeshRenderer> renderers, long reparentings)
    {
        if (renderers != grouped || renderers.Version != groupedVersion || reparentings != groupedReparentings)
        {
            Regroup(renderers);
            (grouped, groupedVersion, groupedReparentings) = (renderers, renderers.Version, reparentings);
        }

        return models;
    }

    // A model's parts may have changed, so each is measured again; a root none of whose parts are live any more goes.
    private void Regroup(LiveSet<MeshRenderer> renderers)
    {
        foreach (var model in models)
        {
            model.Parts.Clear();
            model.Forget();
        }

        models.Clear();
        foreach (var renderer in renderers)
        {
            var root = renderer.Transform.Root;
            if (!byRoot.TryGetValue(root, out var model))
            {
                model = new Model(root);
                byRoot[root] = model;
            }

            if (model.Parts.Count == 0)
            {
                models.Add(model);
            }

            model.Parts.Add(renderer);
        }

        foreach (var (root, model) in byRoot)
        {
            if (model.Parts.Count == 0)
            {
                byRoot.Remove(root);
            }
        }
    }
}
