using System.Numerics;
using Menagerie.Platform.Scenes;

namespace Menagerie.Platform.Rendering;

/// <summary>Slides the picture of its renderer's material at a steady speed: drifting water, a guide line running toward its goal.</summary>
public sealed class TextureScroll : Component
{
    /// <summary>Texture tiles per second along the picture's x and y.</summary>
    public Vector2 TilesPerSecond { get; set; }

    protected internal override void Update()
    {
        if (GetComponent<Renderer>()?.SharedMaterial is { } material)
        {
            var travelled = TilesPerSecond * (float)World.Time.GameTime;
            material.TextureOffset = new Vector2(travelled.X % 1f, travelled.Y % 1f);
        }
    }
}
