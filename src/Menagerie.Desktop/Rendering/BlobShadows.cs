using System.Numerics;
using Menagerie.Platform.Rendering;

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

    /// <summary>
    /// Over every layer the ground is made of (the paving at 0.009, the lots' pits at 0.011) and the markers on it, by
    /// more than the depth buffer tells apart: a shadow level with the paving flickers, one under a pit is hidden.
    /// </summary>
    private const float ShadowLift = 0.014f;

    // A shadow is at most this many times as wide as its model is from the middle to its widest side.
    private const float MaxDiameterPerExtent = 2.2f;
    private readonly Texture softDisc = RoundPicture.Soft("BlobShadow", 64, radius => 1f - (radius * radius));

    /// <summary>How far a model's shadow can fall from <paramref name="model"/>: down to the ground, and a little wider than the model.</summary>
    public static Bounds Reach(Bounds model)
    {
        var half = MaxDiameterPerExtent * 0.5f * MathF.Max(model.Extents.X, model.Extents.Z);
        var min = new Vector3(MathF.Min(model.Min.X, model.Center.X - half), MathF.Min(model.Min.Y, GroundHeight), MathF.Min(model.Min.Z, model.Center.Z - half));
        var max = new Vector3(MathF.Max(model.Max.X, model.Center.X + half), model.Max.Y, MathF.Max(model.Max.Z, model.Center.Z + half));
        return Bounds.FromMinMax(min, max);
    }

    /// <summary>Queues the shadows the camera can see, one for each box around a model's shadow-casting parts.</summary>
    public void Queue(List<Bounds> casters, CameraView view, MeshPainter painter)
    {
        foreach (var bounds in casters)
        {
            if (bounds.Size.Y < FlatHeight || bounds.Min.Y < GroundHeight - FlatHeight)
            {
                continue;
            }

            var lift = MathF.Max(0f, bounds.Min.Y - GroundHeight);
            var strength = Math.Clamp(1f - (lift / FadeHeight), 0.25f, 1f);
            var diameter = MaxDiameterPerExtent * MathF.Max(bounds.Extents.X, bounds.Extents.Z) * (0.8f + (0.2f * strength));
            var center = new Vector3(bounds.Center.X, GroundHeight + ShadowLift, bounds.Center.Z);
            if (!view.Frustum.Intersects(new Bounds(center, new Vector3(diameter * 0.5f, 0f, diameter * 0.5f))))
            {
                continue;
            }

            var surface = Surface.Flat(new Color(0f, 0f, 0f, 0.45f * strength), softDisc);
            painter.Add(MeshDescription.Plane, surface, Matrix4x4.CreateScale(diameter, 1f, diameter) * Matrix4x4.CreateTranslation(center));
        }
    }
}
