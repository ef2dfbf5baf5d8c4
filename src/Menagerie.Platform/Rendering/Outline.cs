using Menagerie.Platform.Scenes;

namespace Menagerie.Platform.Rendering;

/// <summary>
/// A highlight line around a whole model: every mesh renderer of this object and its children. Enabling and
/// disabling the component switches it on and off.
/// </summary>
public sealed class Outline : Component
{
    public Color Color { get; set; } = Color.White;

    /// <summary>How far the outline reaches beyond the surface, in world units.</summary>
    public float Width { get; set; } = 0.04f;

    /// <summary>The active mesh renderers the outline goes around.</summary>
    public List<MeshRenderer> Renderers => GetComponentsInChildren<MeshRenderer>();

    protected internal override void OnEnable() => World.Rendering().Outlines.Add(this);

    protected internal override void OnDisable() => World.Rendering().Outlines.Remove(this);
}
