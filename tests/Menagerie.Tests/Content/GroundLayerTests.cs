using System.Numerics;
using Menagerie.Content.Shop;
using Menagerie.Platform.Rendering;

namespace Menagerie.Tests.Content;

/// <summary>
/// The flat layers of Level_1 (ground, paths, lots, pools, decks, markers lying on the ground) as the camera sees them:
/// two that overlap never share a plane, where the depth test would pick either as the camera moves, and a marker
/// never lies under an opaque layer, which would hide it.
/// </summary>
public sealed class GroundLayerTests
{
    /// <summary>
    /// The least height between two overlapping flat tops: a 24-bit depth buffer with the camera's near plane at 0.3
    /// tells apart about a third of a millimetre 40 units from the eye, and the ground is seen at a slant there.
    /// </summary>
    private const float Margin = 0.002f;

    /// <summary>How far over a marker an opaque layer counts as covering it rather than standing above it.</summary>
    private const float Cover = 0.3f;

    public static TheoryData<int[]> BoughtAreas => new() { Array.Empty<int>(), new[] { 1, 2, 3, 4, RareIsletContent.RareExtraKey } };

    [Theory]
    [MemberData(nameof(BoughtAreas))]
    public void Overlapping_flat_layers_keep_apart_and_no_marker_on_the_ground_is_covered(int[] bought)
    {
        using var level = new Level1Session(Level1Session.SaveWithAreasBought(bought));
        var layers = FlatLayers(level).ToList();
        var faults = new List<string>();
        for (var i = 0; i < layers.Count; i++)
        {
            for (var j = i + 1; j < layers.Count; j++)
            {
                var (lower, upper) = layers[i].Top <= layers[j].Top ? (layers[i], layers[j]) : (layers[j], layers[i]);
                if (!Overlap(lower.Box, upper.Box) || (lower.Color == upper.Color && !lower.IsMarker && !upper.IsMarker))
                {
                    continue;
                }

                var rise = upper.Top - lower.Top;
                // Heights written 2 mm apart come out a hair under it in single precision.
                if (rise < Margin - 1e-5f)
                {
                    faults.Add($"{lower.Name} and {upper.Name} share a plane ({lower.Top:0.####} and {upper.Top:0.####})");
                }
                else if (lower.IsMarker && !upper.IsMarker && !upper.SeeThrough && rise < Cover)
                {
                    faults.Add($"{upper.Name} at {upper.Top:0.####} covers the marker {lower.Name} at {lower.Top:0.####}");
                }
            }
        }

        Assert.True(faults.Count == 0, string.Join('\n', faults.Distinct()));
    }

    private static IEnumerable<Layer> FlatLayers(Level1Session level)
    {
        foreach (var part in level.World.FindComponents<MeshRenderer>())
        {
            if (part.IsActiveAndEnabled && part.SharedMaterial is { } material && IsFlatTopped(part))
            {
                yield return new Layer(NameOf(part), part.Bounds, part.Bounds.Max.Y, material.Color, IsMarker: false, material.Transparent);
            }
        }

        foreach (var marker in level.World.FindComponents<SpriteRenderer>())
        {
            if (marker.IsActiveAndEnabled && marker.Bounds.Extents.Y < 0.001f)
            {
                yield return new Layer(NameOf(marker), marker.Bounds, marker.Bounds.Max.Y, marker.Color, IsMarker: true, SeeThrough: true);
            }
        }
    }

    /// <summary>A shape whose top is one level face: an upright box, plane, disc or cylinder turned about the vertical only.</summary>
    private static bool IsFlatTopped(MeshRenderer part)
    {
        var up = Vector3.TransformNormal(Vector3.UnitY, part.LocalToWorldMatrix);
        return part.Mesh.Shape is MeshShape.Box or MeshShape.Plane or MeshShape.Disc or MeshShape.Cylinder
            && MathF.Abs(up.X) < 1e-3f && MathF.Abs(up.Z) < 1e-3f && up.Y > 0f;
    }

    private static bool Overlap(Bounds a, Bounds b) =>
        MathF.Min(a.Max.X, b.Max.X) - MathF.Max(a.Min.X, b.Min.X) > 0.01f && MathF.Min(a.Max.Z, b.Max.Z) - MathF.Max(a.Min.Z, b.Min.Z) > 0.01f;

    private static string NameOf(Renderer part) =>
        part.Transform.Parent is { } parent ? $"{parent.SceneObject.Name}/{part.SceneObject.Name}" : part.SceneObject.Name;

    private sealed record Layer(string Name, Bounds Box, float Top, Color Color, bool IsMarker, bool SeeThrough);
}
