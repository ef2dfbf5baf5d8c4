using System.Numerics;
using Menagerie.Platform.Rendering;
using Menagerie.Platform.Scenes;

namespace Menagerie.Desktop.Showcase;

/// <summary>Scrolls the main texture of its line renderer's material, like a guide line running toward its goal.</summary>
public sealed class TextureScroller : Component
{
    public float UnitsPerSecond { get; set; } = 1.5f;

    protected override void Update()
    {
        if (GetComponent<LineRenderer>()?.SharedMaterial is { } material)
        {
            material.TextureOffset = new Vector2(-(float)(World.Time.GameTime * UnitsPerSecond) % 1f, 0f);
        }
    }
}
