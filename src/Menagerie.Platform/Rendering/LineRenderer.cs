using System.Numerics;

namespace Menagerie.Platform.Rendering;

/// <summary>
/// A flat strip through a list of points, facing the camera. Its material's "_MainTex" offset scrolls the texture
/// along the strip.
/// </summary>
public sealed class LineRenderer : Renderer
{
    private readonly List<Vector3> positions = [];

    public float Width { get; set; } = 0.1f;

    public Color Color { get; set; } = Color.White;

    /// <summary>Whether the points are world positions; otherwise they are local to the object.</summary>
    public bool UseWorldSpace { get; set; } = true;

    public LineTextureMode TextureMode { get; set; } = LineTextureMode.Stretch;

    public void SetPositions(IEnumerable<Vector3> points)
    {
        positions.Clear();
        positions.AddRange(points);
    }

    /// <summary>The points in world space, whichever space they are kept in.</summary>
    public Vector3[] GetWorldPositions()
    {
        if (UseWorldSpace)
        {
            return [.. positions];
        }

        var matrix = Transform.LocalToWorldMatrix;
        return [.. positions.Select(p => Vector3.Transform(p, matrix))];
    }

    public override Bounds Bounds
    {
        get
        {
            var box = Bounds.Enclosing(GetWorldPositions());
            return box with { Extents = box.Extents + new Vector3(Width * 0.5f) };
        }
    }

    private protected override void AddTo(RenderSystem rendering) => rendering.LineRenderers.Add(this);

    private protected override void RemoveFrom(RenderSystem rendering) => rendering.LineRenderers.Remove(this);
}
