using Menagerie.Platform.Rendering;

namespace Menagerie.Presentation;

/// <summary>
/// A prop (a palm, a rock, a roof) that turns see-through while it hides the keeper from the camera. It fades
/// its own renderers' colours and draws them as see-through only while they are not fully opaque.
/// </summary>
public sealed class Occluder : Component
{
    /// <summary>Below this opacity a part no longer casts its shadow, which would hide the keeper all the same.</summary>
    public const float ShadowOpacity = 0.6f;

    private readonly List<(Renderer Renderer, Color Color, bool CastShadows)> parts = [];

    /// <summary>From 1 (as built) down to how see-through the fade makes it.</summary>
    public float Opacity { get; private set; } = 1f;

    private Bounds box;
    private long boxVersion = -1;

    /// <summary>The box round all its parts, in the world; worked out again only after a part has moved.</summary>
    public Bounds Bounds
    {
        get
        {
            // Versions only grow, so their sum changes exactly when some part's pose may have.
            var version = 0L;
            foreach (var (renderer, _, _) in parts)
            {
                version += renderer.Transform.Version;
            }

            if (version != boxVersion || parts.Count == 0)
            {
                box = parts.Count > 0 ? parts[0].Renderer.Bounds : new Bounds(Transform.Position, Vector3.Zero);
                foreach (var (renderer, _, _) in parts)
                {
                    box = box.Encapsulate(renderer.Bounds);
                }

                boxVersion = version;
            }

            return box;
        }
    }

    public void SetOpacity(float opacity)
    {
        opacity = Math.Clamp(opacity, 0f, 1f);
        if (opacity == Opacity)
        {
            return;
        }

        Opacity = opacity;
        foreach (var (renderer, color, castShadows) in parts)
        {
            var material = renderer.Material!;
            material.Color = color with { A = color.A * opacity };
            material.Transparent = opacity < 1f;
            renderer.CastShadows = castShadows && opacity >= ShadowOpacity;
        }
    }

    protected override void Start()
    {
        foreach (var renderer in GetComponentsInChildren<MeshRenderer>())
        {
            if (renderer.SharedMaterial is { } material)
            {
                parts.Add((renderer, material.Color, renderer.CastShadows));
            }
        }
    }

    protected override void OnEnable() => LiveSet<Occluder>.Of(World).Live.Add(this);

    protected override void OnDisable() => LiveSet<Occluder>.Of(World).Live.Remove(this);
}
