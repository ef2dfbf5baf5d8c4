using Menagerie.Platform.Rendering;

namespace Menagerie.Content.Sea;

/// <summary>Slides the water picture of its renderer's material slowly across the sea, so the surface looks alive.</summary>
public sealed class WaterDrift : Component
{
    /// <summary>Tiles per second along x and z.</summary>
    public Vector2 TilesPerSecond { get; set; } = new(0.025f, 0.015f);

    protected override void Update()
    {
        if (GetComponent<MeshRenderer>()?.SharedMaterial is { } material)
        {
            var travelled = TilesPerSecond * (float)World.Time.GameTime;
            material.TextureOffset = new Vector2(travelled.X % 1f, travelled.Y % 1f);
        }
    }
}
