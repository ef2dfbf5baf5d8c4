using System.Numerics;
using Menagerie.Platform.Rendering;
using Menagerie.Platform.Scenes;

namespace Menagerie.Desktop.Rendering;

/// <summary>
/// A soft dark disc on the ground under each model that casts shadows, sized by the model's footprint and
/// fading as it rises. A model is every shadow-casting mesh under one root object; flat ones (the ground
/// itself) cast none.
/// </summary>
internal sealed class BlobShadows
{
    public const float GroundHeight = 0f;

    private const float FlatHeight = 0.05f;
    private const float FadeHeight = 8f;
    private readonly Dictionary<Transform, Bounds> models = new(ReferenceEqualityComparer.Instance);
    private readonly Texture softDisc = RoundPicture.Soft("BlobShadow", 64, radius => 1f - (radius * radius));

    /// <summary>Queues the shadows the camera can see; a model off the view may still drop one into it.</summary>
    public void Queue(LiveSet<MeshRenderer> renderers, CameraView view, MeshPainter painter)
    {
        models.Clear();

        // A model's renderers usually go live together and sit side by side, so a run of them is joined before the
        // dictionary is asked.
        Transform? runRoot = null;
        var run = default(Bounds);
        foreach (var renderer in renderers)
        {
            if (!renderer.CastShadows || !view.DrawsLayerOf(renderer.SceneObject))
            {
                continue;
            }

            var root = renderer.Transform.Root;
            if (root != runRoot)
            {
                AddToModel(runRoot, run);
                (runRoot, run) = (root, renderer.Bounds);
            }
            else
            {
                run = Union(run, renderer.Bounds);
            }
        }

        AddToModel(runRoot, run);

        foreach (var bounds in models.Values)
        {
            if (bounds.Size.Y < FlatHeight || bounds.Min.Y < GroundHeight - FlatHeight)
            {
                continue;
            }

            var lift = MathF.Max(0f, bounds.Min.Y - GroundHeight);
            var strength = Math.Clamp(1f - (lift / FadeHeight), 0.25f, 1f);
            var diameter = 2.2f * MathF.Max(bounds.Extents.X, bounds.Extents.Z) * (0.8f + (0.2f * strength));
            var center = new Vector3(bounds.Center.X, GroundHeight + 0.01f, bounds.Center.Z);
            if (!view.Frustum.Intersects(new Bounds(center, new Vector3(diameter * 0.5f, 0f, diameter * 0.5f))))
            {
                continue;
            }

            var surface = Surface.Flat(new Color(0f, 0f, 0f, 0.45f * strength), softDisc);
            painter.Add(MeshDescription.Plane, surface, Matrix4x4.CreateScale(diameter, 1f, diameter) * Matrix4x4.CreateTranslation(center));
        }
    }

    private void AddToModel(Transform? root, Bounds bounds)
    {
        if (root is not null)
        {
            models[root] = models.TryGetValue(root, out var sofar) ? Union(sofar, bounds) : bounds;
        }
    }

    private static Bounds Union(Bounds a, Bounds b) => Bounds.FromMinMax(Vector3.Min(a.Min, b.Min), Vector3.Max(a.Max, b.Max));
}
