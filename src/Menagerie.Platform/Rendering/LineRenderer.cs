using System.Numerics;
using System.Runtime.InteropServices;

namespace Menagerie.Platform.Rendering;

/// <summary>
/// A flat strip through a list of points, facing the camera. Its material's "_MainTex" offset scrolls the texture
/// along the strip.
/// </summary>
public sealed class LineRenderer : Renderer
{
    private readonly List<Vector3> positions = [];
    private readonly List<Vector3> worldPositions = [];
    private int positionsVersion;
    private bool useWorldSpace = true;
    private PoseKept<int, Bounds> bounds;
    private PoseKept<int, bool> worldPositionsKept;

    public float Width { get; set; } = 0.1f;

    public Color Color { get; set; } = Color.White;

    /// <summary>Whether the points are world positions; otherwise they are local to the object.</summary>
    public bool UseWorldSpace
    {
        get => useWorldSpace;
        set
        {
            if (value != useWorldSpace)
            {
                useWorldSpace = value;
                positionsVersion++;
            }
        }
    }

    public LineTextureMode TextureMode { get; set; } = LineTextureMode.Stretch;

    public void SetPositions(IEnumerable<Vector3> points)
    {
        positions.Clear();
        positions.AddRange(points);
        positionsVersion++;
    }

    /// <summary>The points in world space, whichever space they are kept in; kept until the points or the transform change.</summary>
    public ReadOnlySpan<Vector3> WorldPositions
    {
        get
        {
            if (!worldPositionsKept.TryGet(Transform, positionsVersion, out _))
            {
                worldPositions.Clear();
                var matrix = Transform.LocalToWorldMatrix;
                foreach (var point in positions)
                {
                    worldPositions.Add(useWorldSpace ? point : Vector3.Transform(point, matrix));
                }

                worldPositionsKept.Keep(Transform, positionsVersion, true);
            }

            return CollectionsMarshal.AsSpan(worldPositions);
        }
    }

    public override Bounds Bounds
    {
        get
        {
            if (!bounds.TryGet(Transform, positionsVersion, out var box))
            {
                box = Bounds.Enclosing(WorldPositions);
                box = box with { Extents = box.Extents + new Vector3(Width * 0.5f) };
                bounds.Keep(Transform, positionsVersion, box);
            }

            return box;
        }
    }

    private protected override void AddTo(RenderSystem rendering) => rendering.LineRenderers.Add(this);

    private protected override void RemoveFrom(RenderSystem rendering) => rendering.LineRenderers.Remove(this);
}
