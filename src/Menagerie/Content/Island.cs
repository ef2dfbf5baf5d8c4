using Menagerie.Content.Sea;
using Menagerie.Platform.Rendering;
using Menagerie.Player;

namespace Menagerie.Content;

/// <summary>
/// The sunny shop island in a bright sea: sandy beaches around lawns, shaped by <see cref="IslandShape"/>, a wide
/// sea of air around it to fly over, and a diving board off the north shore. Its top is at y 0 wherever the player
/// walks; the beach lies a hair lower.
/// </summary>
public static class Island
{
    public const float SeaSize = 260f;
    /// <summary>The water drawn reaches far past the sea's surface, so no edge shows however far the player flies.</summary>
    public const float WaterSize = 1200f;
    public const float WaterTileSize = 16f;
    public const float WaterLevel = -0.7f;
    /// <summary>The sea's surface lies a hair below the island's, so a ray over the island always meets the island first.</summary>
    public const float SeaTop = -0.01f;
    public const string DivingBoardName = "DivingBoard_dive";
    public const float DivingBoardLength = 6f;

    /// <summary>Where the diving board leaves the north shore.</summary>
    public const float DivingBoardStart = 14.2f;

    /// <summary>The beach's top: low enough that the lawn never shares its plane.</summary>
    public const float BeachTop = -0.06f;

    private const float LandDepth = 1.4f;
    private const float FoamWidth = 0.8f;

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
        AddShallows(model, surface + 0.02f);
        AddRipples(model, surface + 0.05f);
    }

    private static Material WaterMaterial()
    {
        var material = new Material("Water") { Texture = WaterTexture.Tile };
        material.SetTextureScale(Material.MainTexture, new Vector2(WaterSize / WaterTileSize));
        return material;
    }

    // Light water over the sand shelf around the main island and around the islet.
    private static void AddShallows(ModelBuilder model, float height)
    {
        model.Add("Shallows", MeshDescription.Disc(40), Palette.Shallows, new Vector3(0f, height, 0f), new Vector3(72f, 1f, 44f)).CastShadows = false;
        var islet = IslandShape.Lobes[^1];
        var size = (islet.Radii * 2f) + new Vector2(9f);
        model.Add("ShallowsIslet", MeshDescription.Disc(28), Palette.Shallows, new Vector3(islet.Centre.X, height + 0.005f, islet.Centre.Y), new Vector3(size.X, 1f, size.Y)).CastShadows = false;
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
        var land = world.CreateObject("Land");
        var model = new ModelBuilder(land);
        foreach (var lobe in IslandShape.Lobes)
        {
            AddLobe(model, land.CreateChild(lobe.Name, new Vector3(lobe.Centre.X, 0f, lobe.Centre.Y)), lobe);
        }

        foreach (var rect in IslandShape.Blocks(0.3f))
        {
            GroundSurface.Soil(world, "Island", new Vector3(rect.Center.X, 0f, rect.Center.Y), rect.Size, 2f);
        }
    }

    // A sand cylinder rising from under the water, the lawn on top of it, and surf where the two meet the sea.
    private static void AddLobe(ModelBuilder model, SceneObject lobeObject, IslandShape.Lobe lobe)
    {
        var sand = lobe.Radii * 2f;
        var lawn = sand - new Vector2(IslandShape.BeachWidth * 2f);
        model.Add("Beach", MeshDescription.Cylinder(40), Palette.Sand, new Vector3(0f, BeachTop - (LandDepth / 2f), 0f), new Vector3(sand.X, LandDepth, sand.Y), parent: lobeObject);
        model.Add("Lawn", MeshDescription.Cylinder(40), Palette.Grass, new Vector3(0f, -0.05f, 0f), new Vector3(lawn.X, 0.1f, lawn.Y), parent: lobeObject).CastShadows = false;
        var foam = sand + new Vector2(FoamWidth);
        var thickness = FoamWidth * 2f / foam.X;
        model.Add("Surf", MeshDescription.Torus(48, 4, thickness), Palette.Foam, new Vector3(0f, WaterLevel + 0.03f, 0f), new Vector3(foam.X, 0.5f, foam.Y), parent: lobeObject).CastShadows = false;
    }

    private static void BuildDivingBoard(World world)
    {
        var middle = new Vector3(0f, 0f, DivingBoardStart + (DivingBoardLength / 2f));
        var board = GroundSurface.Soil(world, DivingBoardName, middle, new Vector2(2.2f, DivingBoardLength), 0.3f);
        var model = new ModelBuilder(board);
        model.Add("Plank", MeshDescription.Box, Palette.Wood, Vector3.Zero, new Vector3(2.2f, 0.3f, DivingBoardLength));
        model.Add("Stripe", MeshDescription.Box, Palette.Paving, new Vector3(0f, 0.16f, (DivingBoardLength / 2f) - 0.4f), new Vector3(2.2f, 0.02f, 0.3f));
        model.Add("PostLeft", MeshDescription.Cylinder(6), Palette.Wood, new Vector3(-0.8f, -0.6f, 0.5f), new Vector3(0.3f, 1.2f, 0.3f));
        model.Add("PostRight", MeshDescription.Cylinder(6), Palette.Wood, new Vector3(0.8f, -0.6f, 0.5f), new Vector3(0.3f, 1.2f, 0.3f));
    }
}
