using Menagerie.Player;

namespace Menagerie.Content;

/// <summary>A flat surface the player's ground ray reads: a solid box on the ground layer, tagged soil or air.</summary>
public static class GroundSurface
{
    public static SceneObject Create(World world, string name, string tag, Vector3 centre, Vector3 size)
    {
        var surface = SolidBox.Create(world, name, Layers.Ground, centre, size);
        surface.Tag = tag;
        return surface;
    }

    /// <summary>A surface of <paramref name="footprint"/> (x, z) and <paramref name="thickness"/> whose top is at <paramref name="topY"/>.</summary>
    public static SceneObject Slab(World world, string name, string tag, Vector3 middle, Vector2 footprint, float thickness, float topY = 0f) =>
        Create(world, name, tag, middle with { Y = topY - (thickness / 2f) }, new Vector3(footprint.X, thickness, footprint.Y));

    public static SceneObject Soil(World world, string name, Vector3 middle, Vector2 footprint, float thickness) =>
        Slab(world, name, GroundTags.Soil, middle, footprint, thickness);
}
