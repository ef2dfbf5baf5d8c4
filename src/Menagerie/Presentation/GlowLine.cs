using System.Collections;
using Menagerie.Platform.Input;
using Menagerie.Platform.Rendering;

namespace Menagerie.Presentation;

/// <summary>
/// Lays the "GlowLine" material over an object's meshes and, when asked (or when Space goes down), sweeps a glint
/// once diagonally across the object's rectangle on the screen.
/// </summary>
public sealed class GlowLine : Component
{
    public const string MaterialName = "GlowLine";
    public const string ScreenBoundProperty = "_ScreenBound";
    public const string GlowTextureProperty = "_GlowTex";

    private static readonly Vector2 StartOffset = new(1f, -1f);
    private static readonly Vector2 EndOffset = new(-1f, 1f);

    /// <summary>Use the meshes of the object and all its children instead of the object's own one.</summary>
    public bool IncludeChildren;

    /// <summary>Seconds of one sweep.</summary>
    public float Duration = 0.8f;

    public List<MeshRenderer> renderers = [];
    public WaitForEndOfFrame FrameWait = null!;
    public Material Glowmat = null!;

    /// <summary>Starts one sweep; a sweep already running goes on beside it.</summary>
    public void Glow() => StartRoutine(Sweep());

    protected override void Awake()
    {
        renderers = IncludeChildren
            ? GetComponentsInChildren<MeshRenderer>(includeInactive: true)
            : GetComponent<MeshRenderer>() is { } own ? [own] : [];
        Glowmat = new Material(World.Rendering().Materials.Load(MaterialName));
        Glowmat.SetVector(ScreenBoundProperty, Vector4.Zero);
        FrameWait = WaitForEndOfFrame.Instance;
    }

    protected override void OnEnable()
    {
        foreach (var renderer in renderers)
        {
            renderer.SharedMaterials = [.. renderer.SharedMaterials, Glowmat];
        }
    }

    protected override void OnDisable()
    {
        foreach (var renderer in renderers)
        {
            renderer.SharedMaterials = [.. renderer.SharedMaterials.Where(m => m != Glowmat)];
        }
    }

    protected override void Update()
    {
        if (World.Input().IsKeyPressed(Key.Space))
        {
            Glow();
        }
    }

    // The box is taken once; its rectangle on the screen is worked out every frame, so the glint follows the camera.
    private IEnumerator Sweep()
    {
        if (renderers.Count == 0)
        {
            World.Log.Warning($"The glow on '{Name}' has no mesh to sweep.");
            yield break;
        }

        var box = renderers[0].Bounds;
        var time = 0f;
        while (time < Duration)
        {
            time = MathF.Min(time + World.Time.DeltaTime, Duration);
            var t = Math.Clamp(time / Duration, 0f, 1f);
            Glowmat.SetVector(ScreenBoundProperty, ScreenBound(box));
            Glowmat.SetTextureOffset(GlowTextureProperty, StartOffset + ((EndOffset - StartOffset) * t));
            yield return FrameWait;
        }

        Glowmat.SetVector(ScreenBoundProperty, Vector4.Zero);
    }

    private Vector4 ScreenBound(Bounds box)
    {
        if (World.Rendering().MainCamera is not { } camera)
        {
            return Vector4.Zero;
        }

        var rect = camera.WorldToViewportRect(box);
        return new Vector4(rect.Min.X, rect.Max.X, rect.Min.Y, rect.Max.Y);
    }
}
