using Menagerie.Platform.Rendering;

namespace Menagerie.Content.Animals;

/// <summary>
/// Paints a model into a small picture with a software rasteriser: a three-quarter side view, flat-lit, with
/// a dark rim around it, and the same shape as a dark silhouette. Rendered at twice the size and averaged down,
/// so edges stay smooth.
/// </summary>
public static class ModelIconPainter
{
    private const int Supersample = 2;
    private const int RimPixels = 2 * Supersample;
    private const float Margin = 0.1f;
    private static readonly Vector3 ViewForward = Vector3.Normalize(new Vector3(-1f, -0.45f, -0.55f));
    private static readonly Vector3 Light = Vector3.Normalize(new Vector3(0.4f, 1f, 0.6f));
    private static readonly Color Rim = new(0.12f, 0.1f, 0.16f);
    private static readonly Color Shadow = new(0.13f, 0.15f, 0.22f);

    /// <summary>The model is read now; it is rasterised when either picture is first painted, which may be on another thread.</summary>
    public static (Texture Icon, Texture Silhouette) Paint(string name, SceneObject modelRoot, int size)
    {
        var triangles = ViewTriangles(modelRoot);
        var canvas = new Lazy<IconCanvas>(() =>
        {
            var drawn = new IconCanvas(size * Supersample);
            FitAndDraw(drawn, triangles);
            drawn.AddRim(RimPixels, Rim);
            return drawn;
        });
        return (Downsample(name + "_icon", canvas, size, c => c), Downsample(name + "_dark", canvas, size, c => Shadow with { A = c.A }));
    }

    private static List<ViewTriangle> ViewTriangles(SceneObject modelRoot)
    {
        var right = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, ViewForward));
        var up = Vector3.Cross(ViewForward, right);
        Matrix4x4.Invert(modelRoot.Transform.LocalToWorldMatrix, out var toModel);
        var triangles = new List<ViewTriangle>();
        foreach (var renderer in modelRoot.GetComponentsInChildren<MeshRenderer>())
        {
            var toModelSpace = renderer.LocalToWorldMatrix * toModel;
            var mesh = MeshBuilder.Build(renderer.Mesh);
            var color = renderer.SharedMaterial?.Color ?? Color.White;
            var corners = new Vector3[3];
            for (var i = 0; i < mesh.Indices.Length; i += 3)
            {
                for (var k = 0; k < 3; k++)
                {
                    var p = Vector3.Transform(mesh.Vertices[mesh.Indices[i + k]], toModelSpace);
                    corners[k] = new Vector3(Vector3.Dot(p, right), Vector3.Dot(p, up), Vector3.Dot(p, ViewForward));
                }

                var worldNormal = Vector3.Normalize(Vector3.Cross(corners[1] - corners[0], corners[2] - corners[0]));
                triangles.Add(new ViewTriangle(corners[0], corners[1], corners[2], Shade(color, worldNormal, right, up)));
            }
        }

        return triangles;
    }

    // The normal comes in view space; the light is given in model space, so it is turned into view space too.
    private static Color Shade(Color color, Vector3 viewNormal, Vector3 right, Vector3 up)
    {
        var light = new Vector3(Vector3.Dot(Light, right), Vector3.Dot(Light, up), Vector3.Dot(Light, ViewForward));
        var lambert = MathF.Abs(Vector3.Dot(viewNormal, light));
        var brightness = 0.55f + (0.5f * lambert);
        return color.Brightened(brightness).WithAlpha(1f);
    }

    private static void FitAndDraw(IconCanvas canvas, List<ViewTriangle> triangles)
    {
        if (triangles.Count == 0)
        {
            return;
        }

        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var t in triangles)
        {
            foreach (var p in new[] { t.A, t.B, t.C })
            {
                min = Vector2.Min(min, new Vector2(p.X, p.Y));
                max = Vector2.Max(max, new Vector2(p.X, p.Y));
            }
        }

        var extent = MathF.Max(max.X - min.X, max.Y - min.Y);
        var scale = canvas.Size * (1f - (2f * Margin)) / MathF.Max(extent, 1e-4f);
        var center = (min + max) / 2f;
        foreach (var t in triangles)
        {
            canvas.Fill(ToPixels(t.A, center, scale, canvas.Size), ToPixels(t.B, center, scale, canvas.Size), ToPixels(t.C, center, scale, canvas.Size), t.Color);
        }
    }

    // Pixel rows run downward, so the view's up becomes a smaller row.
    private static Vector3 ToPixels(Vector3 view, Vector2 center, float scale, int size) =>
        new(((view.X - center.X) * scale) + (size / 2f), (size / 2f) - ((view.Y - center.Y) * scale), view.Z);

    private static Texture Downsample(string name, Lazy<IconCanvas> canvas, int size, Func<Color, Color> tint) =>
        Texture.Paint(name, size, size, (x, y) => tint(canvas.Value.Average(x * Supersample, y * Supersample, Supersample)));

    private readonly record struct ViewTriangle(Vector3 A, Vector3 B, Vector3 C, Color Color);
}
