namespace Menagerie.Content;

/// <summary>
/// Invisible walls along the sea's rim: the player's jet pack stops where the sea ends instead of carrying
/// the player off past the last ground the ground ray can read.
/// </summary>
public static class SeaEdge
{
    private const float Thickness = 2f;
    private const float Height = 30f;

    public static void Build(World world, float seaSize)
    {
        var half = seaSize / 2f;
        var offset = half + (Thickness / 2f);
        var span = seaSize + (Thickness * 2f);
        SolidBox.Create(world, "SeaEdgeNorth", Layers.Boundary, new Vector3(0f, 0f, offset), new Vector3(span, Height, Thickness));
        SolidBox.Create(world, "SeaEdgeSouth", Layers.Boundary, new Vector3(0f, 0f, -offset), new Vector3(span, Height, Thickness));
        SolidBox.Create(world, "SeaEdgeEast", Layers.Boundary, new Vector3(offset, 0f, 0f), new Vector3(Thickness, Height, span));
        SolidBox.Create(world, "SeaEdgeWest", Layers.Boundary, new Vector3(-offset, 0f, 0f), new Vector3(Thickness, Height, span));
    }
}
