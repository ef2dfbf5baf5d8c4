/*
 * Dresses the island from fixed tables of ground points, with no random source, so the layout is
 * the same on each run. Build walks the tables, has Prop create an object at each point, and
 * passes the returned ModelBuilder to the painter for that kind, which adds parts in the prop's
 * own coordinates. Obstacles reads the same tables for the navigation grid, so moving an entry
 * moves both the picture and the spot customers avoid. Neither depends on the other having run
 * first. In the ground points, a Vector2's Y is the world's Z, with north positive.
 */
using Menagerie.Content.Animals;
using Menagerie.Platform.Navigation;
using Menagerie.Platform.Rendering;
using Menagerie.Platform.UI;
using Menagerie.Presentation;

namespace Menagerie.Content;

/// <summary>
/// The island's props, each placed for a reason: palms along the beaches and off every path, lamps lining the
/// avenue and the plaza, flower beds where the paths meet, bushes behind the pools, a fence on the north shore
/// beside the diving board with a lifebuoy, a signpost at the crossing, a beach umbrella on the west sand and
/// rocks in the shallows. Each prop is its own object, so each drops its own shadow.
/// </summary>
public static class IslandDecor
{
    /// <summary>
    /// One coarse sphere shared by nuts, globes, leaves, flowers and bushes; each part sets its own
    /// size through its scale.
    /// </summary>
    private static readonly MeshDescription Ball = MeshDescription.Sphere(8, 5);

    /// <summary>Palms on the sand, given as a lobe and an angle round it (degrees from east, counter-clockwise).</summary>
    private static readonly (int Lobe, float Degrees)[] Palms =
    [
        (0, 205f), (0, 222f), (0, 258f), (0, 283f), (0, 300f), (1, 140f), (1, 170f), (1, 205f), (1, 230f),
        (2, 30f), (2, 0f), (2, 330f), (3, 50f), (3, 130f), (4, 40f), (4, 200f), (4, 300f),
    ];

    private static readonly Vector2[] Lamps =
    [
        new(-1.8f, 8.4f), new(1.8f, 9.6f), new(-1.8f, 12.9f), new(-4.6f, -1.3f), new(4.6f, -1.3f),
        new(-9.5f, 3.4f), new(9.5f, 3.4f), new(-6.5f, -10f), new(-16f, -8.8f), new(10.5f, -9.7f),
    ];

    /// <summary>
    /// Radius drives the rim's size, the number of flowers and the obstacle customers walk around.
    /// Keep it above 0.3, because FlowerBed spreads its flowers over radius minus 0.3.
    /// </summary>
    private static readonly (Vector2 Position, float Radius)[] FlowerBeds =
    [
        (new(-4.3f, -0.2f), 0.9f), (new(4.3f, -0.2f), 0.9f), (new(-12.8f, 6.2f), 1.2f), (new(12.8f, 6.2f), 1.2f),
        (new(-13.6f, -9.4f), 1f), (new(-7.6f, -8.6f), 0.8f), (new(7.5f, -1.6f), 0.8f),
    ];

    private static readonly Vector2[] Bushes =
    [
        new(-9.2f, 9.6f), new(-4.8f, 9.9f), new(4.8f, 9.9f), new(9.2f, 9.6f), new(-21.5f, 7f), new(-16.5f, 7.3f),
        new(16.5f, 7.3f), new(21.5f, 7f), new(-6f, -13.2f), new(6f, -13f),
    ];

    /// <summary>
    /// Rocks carry a full 3D position because they sit below the island's top. The first is 1.6 ×
    /// 0.7 = 1.12 high around y -0.45, so it spans about -1.01 to 0.11 and breaks the water at
    /// -0.7.
    /// </summary>
    private static readonly (Vector3 Position, float Size)[] Rocks =
    [
        (new(-27f, -0.45f, 12f), 1.6f), (new(29f, -0.45f, -9f), 1.3f), (new(-4f, -0.5f, -17f), 1.1f), (new(12f, -0.5f, 15f), 1.4f),
        (new(-16f, -0.5f, 14.5f), 0.9f), (new(33f, -0.5f, -18f), 1.2f), (new(-31f, -0.45f, -6f), 1f),
    ];

    private static readonly Color[] FlowerColors = [Palette.Coral, Palette.Gold, Color.FromBytes(190, 120, 240), Color.White, Palette.Buoy];

    /// <summary>The props customers walk around.</summary>
    public static IEnumerable<NavObstacle> Obstacles =>
        PalmPoints.Select(p => new CircleObstacle(p, 0.5f))
            .Concat(Lamps.Select(l => new CircleObstacle(l, 0.25f)))
            .Concat(FlowerBeds.Select(b => new CircleObstacle(b.Position, b.Radius)))
            .Concat(Bushes.Select(b => new CircleObstacle(b, 0.7f)));

    /// <summary>
    /// Worked out again on each enumeration, but from fixed data, so Build and Obstacles get the
    /// same points in the same order.
    /// </summary>
    private static IEnumerable<Vector2> PalmPoints => Palms.Select(p => OnBeach(IslandShape.Lobes[p.Lobe], p.Degrees));

    public static void Build(World world)
    {
        var index = 0;
        foreach (var point in PalmPoints)
        {
            // The palm's place in the table sets its yaw, so neighbours differ: 0, 47, 94 degrees
            // and so on. Reordering the table turns the palms.
            Palm(Prop(world, "Palm", point), index++ * 47f);
        }

        foreach (var lamp in Lamps)
        {
            Lamp(Prop(world, "Lamp", lamp));
        }

        // Restarts the count so that a bed's seed is its own index in the table, whatever the
        // number of palms.
        index = 0;
        foreach (var (position, radius) in FlowerBeds)
        {
            FlowerBed(Prop(world, "FlowerBed", position), radius, index++);
        }

        foreach (var bush in Bushes)
        {
            Bush(Prop(world, "Bush", bush));
        }

        for (var i = 0; i < Rocks.Length; i++)
        {
            var (position, size) = Rocks[i];
            // Built without Prop, which would put the rock at y 0, so the Occluder is added here
            // by hand.
            var rock = world.CreateObject("Rock");
            rock.Transform.Position = position;
            rock.AddComponent<Occluder>();
            new ModelBuilder(rock).Add("Stone", MeshDescription.Sphere(6, 4), Palette.Rock, Vector3.Zero, new Vector3(size, size * 0.7f, size * 0.9f), new Vector3(0f, i * 33f, 0f));
        }

        NorthFence(world);
        Signpost(Prop(world, "Signpost", new Vector2(1.9f, -0.5f)));
        BeachUmbrella(Prop(world, "BeachUmbrella", OnBeach(IslandShape.Lobes[1], 185f) + new Vector2(0.6f, 0f)));
    }

    /// <summary>A point on the lobe's sand, between its lawn and the water, at <paramref name="degrees"/> round it.</summary>
    private static Vector2 OnBeach(IslandShape.Lobe lobe, float degrees)
    {
        var radians = float.DegreesToRadians(degrees);
        // Just under half the beach width in from the water's edge, a little to the seaward side
        // of the sand's middle.
        var inward = IslandShape.BeachWidth * 0.45f;
        // The angle is the ellipse's parameter, not a true bearing, unless both radii are equal.
        // On a lobe twice as wide as deep, 45 degrees lands at a bearing of roughly 27.
        return lobe.Centre + new Vector2(MathF.Cos(radians) * (lobe.Radii.X - inward), MathF.Sin(radians) * (lobe.Radii.Y - inward));
    }

    private static ModelBuilder Prop(World world, string name, Vector2 ground)
    {
        var prop = world.CreateObject(name);
        prop.Transform.Position = new Vector3(ground.X, 0f, ground.Y);
        prop.AddComponent<Occluder>();
        return new ModelBuilder(prop);
    }

    private static void Palm(ModelBuilder model, float yaw)
    {
        var lean = new Vector3(8f, yaw, 0f);
        model.Add("Trunk", MeshDescription.Cylinder(6), Palette.PalmTrunk, new Vector3(0f, 1.6f, 0f), new Vector3(0.35f, 3.2f, 0.35f), lean);
        // Tips the crown point by the trunk's own lean, so nut and leaves follow the tilt: 3.15 up
        // becomes about 3.12 up and 0.44 to the side.
        var crown = Vector3.Transform(new Vector3(0f, 3.15f, 0f), Rotations.FromEuler(lean));
        model.Add("Nut", Ball, Palette.PalmTrunk, crown + new Vector3(0.15f, -0.15f, 0f), new Vector3(0.28f));
        for (var leaf = 0; leaf < 6; leaf++)
        {
            // Each leaf reaches out from the crown and droops at its tip.
            var heading = yaw + (leaf * 60f);
            var outward = Vector3.Transform(Vector3.UnitZ, Rotations.FromEuler(0f, heading, 0f));
            var color = leaf % 2 == 0 ? Palette.PalmLeaf : Palette.PalmLeafDark;
            // The centre lies 1.05 out, half the leaf's 2.1 length, so the inner end meets the
            // crown. Changing the length means changing this offset too.
            model.Add($"Leaf_{leaf}", MeshDescription.Box, color, crown + (outward * 1.05f), new Vector3(0.55f, 0.07f, 2.1f), new Vector3(22f, heading, 0f));
        }
    }

    private static void Lamp(ModelBuilder model)
    {
        model.Add("Base", MeshDescription.Cylinder(8), Palette.LampPost, new Vector3(0f, 0.1f, 0f), new Vector3(0.3f, 0.2f, 0.3f));
        model.Add("Post", MeshDescription.Cylinder(6), Palette.LampPost, new Vector3(0f, 1.1f, 0f), new Vector3(0.12f, 2.2f, 0.12f));
        model.Add("Cap", MeshDescription.Cone(8), Palette.LampPost, new Vector3(0f, 2.55f, 0f), new Vector3(0.42f, 0.2f, 0.42f));
        // Spans about 2.19 to 2.51, so it rests on the post's top at 2.2.
        model.Add("Globe", Ball, Palette.LampLight, new Vector3(0f, 2.35f, 0f), new Vector3(0.32f));
    }

    private static void FlowerBed(ModelBuilder model, float radius, int seed)
    {
        model.Add("Rim", MeshDescription.Cylinder(16), Palette.Stone, new Vector3(0f, 0.1f, 0f), new Vector3(radius * 2f, 0.2f, radius * 2f)).CastShadows = false;
        // Its top at 0.22 clears the rim's at 0.2, so the two never share a plane, and being 0.25
        // narrower it leaves a ring of stone showing.
        model.Add("Soil", MeshDescription.Cylinder(16), Palette.Soil, new Vector3(0f, 0.2f, 0f), new Vector3((radius * 2f) - 0.25f, 0.04f, (radius * 2f) - 0.25f)).CastShadows = false;
        // Rounds down: a radius of 0.8 gives 7 flowers, 1.2 gives 10.
        var count = (int)(radius * 9f);
        for (var i = 0; i < count; i++)
        {
            // Flowers on a golden-angle spiral fill the bed evenly.
            var angle = float.DegreesToRadians((i * 137.5f) + (seed * 40f));
            // The square root gives each flower an equal share of the area; a plain ratio would
            // crowd the middle. With radius 1 and 9 flowers, the first lies 0.16 out and the last
            // 0.68, inside the soil's 0.875.
            var distance = (radius - 0.3f) * MathF.Sqrt((i + 0.5f) / count);
            var place = new Vector3(MathF.Cos(angle) * distance, 0.3f, MathF.Sin(angle) * distance);
            model.Add("Leaves", Ball, Palette.PalmLeafDark, place, new Vector3(0.3f, 0.18f, 0.3f)).CastShadows = false;
            // The seed shifts the colours from bed to bed: flower 4 of bed 2 takes (4 + 2) % 5 =
            // 1, the gold.
            model.Add("Flower", Ball, FlowerColors[(i + seed) % FlowerColors.Length], place + new Vector3(0f, 0.12f, 0f), new Vector3(0.17f)).CastShadows = false;
        }
    }

    private static void Bush(ModelBuilder model)
    {
        model.Add("Middle", Ball, Palette.Bush, new Vector3(0f, 0.45f, 0f), new Vector3(1.1f, 0.9f, 1f));
        model.Add("Left", Ball, Palette.PalmLeafDark, new Vector3(-0.5f, 0.32f, 0.1f), new Vector3(0.75f, 0.62f, 0.7f));
        model.Add("Right", Ball, Palette.Bush, new Vector3(0.5f, 0.3f, -0.1f), new Vector3(0.7f, 0.58f, 0.7f));
    }

    // A white fence along the north shore on either side of the diving board, with a lifebuoy on its post.
    private static void NorthFence(World world)
    {
        foreach (var side in new[] { -1f, 1f })
        {
            // Each half is centred 4.6 from the middle with rails 6 long, so it runs from 1.6 to
            // 7.6 and leaves the 2.2 wide diving board free.
            var model = Prop(world, "Fence", new Vector2(side * 4.6f, 13.4f));
            for (var i = 0; i < 6; i++)
            {
                // Subtracting 2.5 centres the six pickets, from -2.75 to 2.75, just inside the
                // rails' ends at 3.
                model.Add("Picket", MeshDescription.Box, Palette.Picket, new Vector3((i - 2.5f) * 1.1f, 0.45f, 0f), new Vector3(0.14f, 0.9f, 0.1f));
            }

            model.Add("Rail", MeshDescription.Box, Palette.Picket, new Vector3(0f, 0.65f, 0f), new Vector3(6f, 0.1f, 0.08f)).CastShadows = false;
            model.Add("RailLow", MeshDescription.Box, Palette.Picket, new Vector3(0f, 0.3f, 0f), new Vector3(6f, 0.1f, 0.08f)).CastShadows = false;
        }

        var buoy = Prop(world, "Lifebuoy", new Vector2(1.9f, 13.35f));
        buoy.Add("Post", MeshDescription.Box, Palette.Picket, new Vector3(0f, 0.7f, 0f), new Vector3(0.16f, 1.4f, 0.16f));
        // The torus lies flat by default, as the surf does, so a quarter turn about X stands it up
        // against the post's south face.
        buoy.Add("Ring", MeshDescription.Torus(14, 6, 0.4f), Palette.Buoy, new Vector3(0f, 1f, -0.12f), new Vector3(0.7f, 0.7f, 0.7f), new Vector3(90f, 0f, 0f));
        buoy.Add("Bands", MeshDescription.Torus(14, 6, 0.42f), Palette.Picket, new Vector3(0f, 1f, -0.13f), new Vector3(0.72f, 0.3f, 0.72f), new Vector3(90f, 0f, 0f));
    }

    // A post at the crossing with boards that point the ways a new player needs.
    private static void Signpost(ModelBuilder model)
    {
        model.Add("Post", MeshDescription.Box, Palette.Wood, new Vector3(0f, 1.1f, 0f), new Vector3(0.16f, 2.2f, 0.16f));
        // The boards hang on the post's camera side, so the post does not cut through their words.
        Board(model.Root, "To the sea", new Vector3(0f, 1.9f, -0.2f), 0f, Palette.Sea);
        Board(model.Root, "Kiosk", new Vector3(0f, 1.45f, -0.2f), 180f, Palette.Awning);
    }

    /// <summary>
    /// The yaw does not turn the board; it picks one of two looks. Zero gives an up arrow and a
    /// tilt of 4 degrees, any other value a down arrow and -4.
    /// </summary>
    private static void Board(SceneObject post, string text, Vector3 position, float yaw, Color color)
    {
        const float UnitsPerWorldUnit = 100f;
        var board = post.CreateChild("Board_" + text, position);
        board.Transform.LocalRotation = Rotations.FromEuler(20f, 0f, yaw == 0f ? 4f : -4f);
        // Lets the canvas be laid out in larger units: 176 by 40 becomes 1.76 by 0.4 in the world.
        board.Transform.LocalScale = new Vector3(1f / UnitsPerWorldUnit);
        var canvas = board.AddComponent(new Canvas { RenderMode = CanvasRenderMode.WorldSpace, ReceivesPointer = false });
        canvas.Rect.SizeDelta = new Vector2(176f, 40f);
        var plank = board.CreateChild("Plank").AddComponent(new UIImage { Color = color, RaycastTarget = false });
        plank.Rect.Stretch();
        WorldBadgeCanvas.Label(board, "Label", (yaw == 0f ? "^ " : "v ") + text, 26f, Color.White);
    }

    private static void BeachUmbrella(ModelBuilder model)
    {
        model.Add("Towel", MeshDescription.Box, Palette.Awning, new Vector3(0.9f, 0.02f, 0f), new Vector3(1f, 0.02f, 1.9f), new Vector3(0f, 15f, 0f)).CastShadows = false;
        // Lies 0.01 higher and 0.02 wider than the towel so it shows on top and at the sides, and
        // shares its 15 degree turn to stay square with it.
        model.Add("TowelStripe", MeshDescription.Box, Palette.Picket, new Vector3(0.9f, 0.03f, 0f), new Vector3(1.02f, 0.02f, 0.3f), new Vector3(0f, 15f, 0f)).CastShadows = false;
        model.Add("Pole", MeshDescription.Cylinder(6), Palette.Picket, new Vector3(0f, 1.1f, 0f), new Vector3(0.08f, 2.2f, 0.08f), new Vector3(0f, 0f, 12f));
        // Tilted 12 degrees like the pole, whose turn about its middle carries its top to about
        // (-0.23, 2.18). A change to the pole's tilt or height must move the shade too.
        model.Add("Shade", MeshDescription.Cone(10), Palette.Gold, new Vector3(-0.2f, 2.15f, 0f), new Vector3(2.4f, 0.6f, 2.4f), new Vector3(0f, 0f, 12f));
    }
}
