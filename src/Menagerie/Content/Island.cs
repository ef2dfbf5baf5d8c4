using Menagerie.Content.Sea;
using Menagerie.Platform.Rendering;
using Menagerie.Player;

namespace Menagerie.Content;

/// <summary>
/// The sunny shop island in a bright sea: soil to walk on, a wide sea of air around it to fly over, and a
/// diving board off the north shore. Its top is at y 0 everywhere the player goes.
/// </summary>
public static class Island
{
    public const float HalfWidth = 15f;
    public const float HalfDepth = 12f;
    public const float SeaSize = 260f;
    /// <summary>The water drawn reaches far past the sea's surface, so no edge shows however far the player flies.</summary>
    public const float WaterSize = 1200f;
    public const float WaterTileSize = 16f;
    public const float WaterLevel = -0.7f;
    /// <summary>The sea's surface lies a hair below the island's, so a ray over the island always meets the island first.</summary>
    public const float SeaTop = -0.01f;
    public const string DivingBoardName = "DivingBoard_dive";
    public const float DivingBoardLength = 6f;

    public static void Build(World world)
    {
        BuildSea(world);
        SeaEdge.Build(world, SeaSize);
        BuildLand(world);
        BuildDivingBoard(world);
    }

    private static void BuildSea(World world)
    {
        var sea = GroundSurface.Slab(world, "Sea", GroundTags.Air, Vector3.Zero, new Vector2(SeaSize), 1f, SeaTop);
        var model = new ModelBuilder(sea);
        var surface = 0.5f - SeaTop + WaterLevel;
        var water = model.Add("Water", MeshDescription.Plane, Palette.Sea, new Vector3(0f, surface, 0f), new Vector3(WaterSize, 1f, WaterSize));
        water.CastShadows = false;
        water.SharedMaterial = WaterMaterial();
        water.SceneObject.AddComponent(new TextureScroll { TilesPerSecond = new Vector2(0.025f, 0.015f) });
        var shore = new Vector2((HalfWidth * 2f) + 12f, (HalfDepth * 2f) + 12f);
        model.Add("Shallows", MeshDescription.Disc(24), Palette.Shallows, new Vector3(0f, surface + 0.02f, 0f), new Vector3(shore.X, 1f, shore.Y)).CastShadows = false;
        AddFoam(model, surface + 0.04f);
        AddRipples(model, surface + 0.05f);
    }

    private static Material WaterMaterial()
    {
        var material = new Material("Water") { Texture = WaterTexture.Tile };
        material.SetTextureScale(Material.MainTexture, new Vector2(WaterSize / WaterTileSize));
        return material;
    }

    // A white rim where the waves meet the beach.
    private static void AddFoam(ModelBuilder model, float height)
    {
        const float Width = 0.9f;
        var across = new Vector3((HalfWidth * 2f) + (Width * 2f), 0.02f, Width);
        var along = new Vector3(Width, 0.02f, HalfDepth * 2f);
        model.Add("FoamNorth", MeshDescription.Box, Palette.Foam, new Vector3(0f, height, HalfDepth + (Width / 2f)), across).CastShadows = false;
        model.Add("FoamSouth", MeshDescription.Box, Palette.Foam, new Vector3(0f, height, -HalfDepth - (Width / 2f)), across).CastShadows = false;
        model.Add("FoamEast", MeshDescription.Box, Palette.Foam, new Vector3(HalfWidth + (Width / 2f), height, 0f), along).CastShadows = false;
        model.Add("FoamWest", MeshDescription.Box, Palette.Foam, new Vector3(-HalfWidth - (Width / 2f), height, 0f), along).CastShadows = false;
    }

    // Ripples on a golden-angle spiral: spread evenly over the open sea without a random source.
    private static void AddRipples(ModelBuilder model, float height)
    {
        const int Count = 70;
        const float GoldenAngle = 137.5f;
        for (var i = 0; i < Count; i++)
        {
            var heading = i * GoldenAngle;
            var distance = 24f + (i * 1.1f);
            var place = Vector3.Transform(Vector3.UnitZ * distance, Rotations.FromEuler(0f, heading, 0f)) with { Y = height };
            model.Add($"Ripple_{i}", MeshDescription.Box, Palette.Ripple, place, new Vector3(1.6f, 0.02f, 0.22f), new Vector3(0f, 8f * (i % 5), 0f)).CastShadows = false;
        }
    }

    private static void BuildLand(World world)
    {
        var land = GroundSurface.Soil(world, "Island", Vector3.Zero, new Vector2(HalfWidth * 2f, HalfDepth * 2f), 2f);
        var model = new ModelBuilder(land);
        // The lawn's top is the ground at y 0; the sand lies a little lower so the two never share a plane.
        model.Add("Beach", MeshDescription.Box, Palette.Sand, new Vector3(0f, 0.18f, 0f), new Vector3(HalfWidth * 2f, 1.6f, HalfDepth * 2f));
        model.Add("Lawn", MeshDescription.Box, Palette.Grass, new Vector3(0f, 0.94f, 0f), new Vector3((HalfWidth * 2f) - 3f, 0.12f, (HalfDepth * 2f) - 3f));
    }

    private static void BuildDivingBoard(World world)
    {
        var middle = new Vector3(0f, 0f, HalfDepth + (DivingBoardLength / 2f));
        var board = GroundSurface.Soil(world, DivingBoardName, middle, new Vector2(2.2f, DivingBoardLength), 0.3f);
        var model = new ModelBuilder(board);
        model.Add("Plank", MeshDescription.Box, Palette.Wood, Vector3.Zero, new Vector3(2.2f, 0.3f, DivingBoardLength));
        model.Add("Stripe", MeshDescription.Box, Palette.Paving, new Vector3(0f, 0.16f, (DivingBoardLength / 2f) - 0.4f), new Vector3(2.2f, 0.02f, 0.3f));
        model.Add("PostLeft", MeshDescription.Cylinder(6), Palette.Wood, new Vector3(-0.8f, -0.6f, 0.5f), new Vector3(0.3f, 1.2f, 0.3f));
        model.Add("PostRight", MeshDescription.Cylinder(6), Palette.Wood, new Vector3(0.8f, -0.6f, 0.5f), new Vector3(0.3f, 1.2f, 0.3f));
    }
}
