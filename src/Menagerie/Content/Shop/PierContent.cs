using Menagerie.Platform.Animation;
using Menagerie.Platform.Navigation;
using Menagerie.Platform.Rendering;

namespace Menagerie.Content.Shop;

/// <summary>
/// The pier on the south shore where customers come ashore: a plank boardwalk on posts out to the customers' boat,
/// which rocks at its moorings. The boardwalk is ground to walk on for the player and the customers alike.
/// </summary>
public static class PierContent
{
    public const float Width = 2.4f;

    /// <summary>Where the boardwalk starts, well up the beach.</summary>
    public const float ShoreZ = -12.5f;

    private static float EndZ => IslandSpots.CustomerEntry.Z - 1.5f;

    private static float Length => ShoreZ - EndZ;

    private static Vector3 Middle => new(IslandSpots.CustomerEntry.X, 0f, (ShoreZ + EndZ) / 2f);

    /// <summary>The boardwalk as walkable ground, reaching on inland to meet the lawn's.</summary>
    public static GroundRect Walkway => new(new Vector2(Middle.X - (Width / 2f) + 0.3f, EndZ), new Vector2(Middle.X + (Width / 2f) - 0.3f, ShoreZ + 4f));

    public static void Build(World world)
    {
        var pier = GroundSurface.Soil(world, "Pier", Middle, new Vector2(Width, Length), 0.3f);
        var model = new ModelBuilder(pier);
        var planks = (int)(Length / 0.6f);
        for (var i = 0; i < planks; i++)
        {
            var z = (Length / 2f) - (0.3f + (i * 0.6f));
            // A hair over the lawn and the paths the pier reaches onto, whose plane it would share at the lawn's height.
            model.Add("Plank", MeshDescription.Box, i % 3 == 0 ? Palette.DarkWood : Palette.Wood, new Vector3(0f, 0.132f, z), new Vector3(Width, 0.06f, 0.55f)).CastShadows = false;
        }

        for (var z = -Length / 2f; z <= Length / 2f; z += 2.5f)
        {
            foreach (var x in new[] { -Width / 2f, Width / 2f })
            {
                model.Add("Post", MeshDescription.Cylinder(6), Palette.DarkWood, new Vector3(x, -0.4f, z), new Vector3(0.22f, 1.4f, 0.22f)).CastShadows = false;
            }
        }

        Boat(world, "CustomerBoat", IslandSpots.CustomerEntry + new Vector3(2.6f, 0f, -0.5f), Palette.BoatHull);
    }

    /// <summary>A small boat with a cabin, moored with its hull in the water beside <paramref name="mooring"/>, rocking gently.</summary>
    public static void Boat(World world, string name, Vector3 mooring, Color hullColor)
    {
        var boat = world.CreateObject(name);
        boat.Transform.Position = mooring with { Y = Island.WaterLevel };
        var hull = boat.CreateChild("Hull");
        var model = new ModelBuilder(boat);
        model.Add("Body", MeshDescription.Box, hullColor, new Vector3(0f, 0.3f, -0.2f), new Vector3(1.6f, 0.6f, 3.2f), parent: hull);
        model.Add("Bow", MeshDescription.Cone(4), hullColor, new Vector3(0f, 0.3f, 1.75f), new Vector3(1.6f, 0.9f, 0.85f), new Vector3(90f, 45f, 0f), hull);
        model.Add("Deck", MeshDescription.Box, Palette.Wood, new Vector3(0f, 0.62f, -0.2f), new Vector3(1.4f, 0.06f, 3f), parent: hull);
        model.Add("Stripe", MeshDescription.Box, Palette.Picket, new Vector3(0f, 0.45f, -0.2f), new Vector3(1.62f, 0.1f, 3.22f), parent: hull);
        model.Add("Cabin", MeshDescription.Box, Palette.Picket, new Vector3(0f, 1.05f, -0.8f), new Vector3(1.1f, 0.8f, 1.2f), parent: hull);
        model.Add("Roof", MeshDescription.Box, Palette.Awning, new Vector3(0f, 1.5f, -0.8f), new Vector3(1.3f, 0.1f, 1.4f), parent: hull);
        model.Add("Window", MeshDescription.Box, Palette.PoolFloor, new Vector3(0f, 1.15f, -0.19f), new Vector3(0.8f, 0.3f, 0.02f), parent: hull);
        const float Swell = 3.3f;
        var rock = new AnimationCurve(new Keyframe(0f, -3f), new Keyframe(Swell / 2f, 3f), new Keyframe(Swell, -3f));
        var bob = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(Swell / 2f, 0.08f), new Keyframe(Swell, 0f));
        var clips = boat.AddComponent(new ClipPlayer { PlayOnEnable = "Rock" });
        clips.AddClip(new AnimationClip("Rock", ClipWrapMode.Loop).Rotation("Hull", null, null, rock).Position("Hull", null, bob, null));
    }
}
