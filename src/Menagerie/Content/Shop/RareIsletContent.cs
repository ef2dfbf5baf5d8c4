using Menagerie.Animals;
using Menagerie.Content.Animals;
using Menagerie.Content.Shop.Customers;
using Menagerie.Content.Sounds;
using Menagerie.Economy;
using Menagerie.Platform.Animation;
using Menagerie.Platform.Navigation;
using Menagerie.Platform.Rendering;
using Menagerie.Platform.UI;
using Menagerie.Progression;

namespace Menagerie.Content.Shop;

/// <summary>
/// The rare islet: a boardwalk out from the east lane, the lagoon with its golden rim that keeps the rare animals for
/// good, sparkles over it while the backpack holds one, and the visitors who land at the islet's jetty, wait, walk
/// round to look and leave a tip.
/// </summary>
public static class RareIsletContent
{
    public const float LagoonRadius = 3.3f;
    public const float BoardwalkWidth = 2.4f;
    public const int RareLockLevel = 1;

    /// <summary>Numbers the lagoon's cash area after the four stores' areas.</summary>
    public const int RareExtraKey = 5;

    // The lagoon's cash area lies behind the boardwalk's barrier, which opens with the octopus store (level 4). At 800
    // it is cheaper than the octopus store (1200): by then four stores sell and the player earns well over 100 a
    // minute, so it opens some four to eight minutes later (the autopilot: 4.5 minutes at the median) and the level
    // ends inside the hour. Opening it raises the level to 5, which lets both rare kinds be caught: a rare animal
    // caught before the lagoon is open would only fill the backpack with nowhere to drop it.
    public static StoreSite Site { get; } = new(AnimalKinds.Narwhal, RareExtraKey, IslandSpots.RareStore, IslandSpots.RareCashArea, 800);
    private const float RimRadius = 4.1f;
    private const float WaterTop = 0.2f;
    private const float AnimalScale = 0.55f;
    private const float UnitsPerWorldUnit = 100f;
    private const float OpenSeconds = 0.7f;
    private const float GemHeight = 4.2f;

    // The rare kinds cruise far between turns at sea; in the round lagoon they turn often enough to stay in the water.
    private static readonly Vector2 LagoonTurnTime = new(0.6f, 1.2f);
    private const string ShapeName = "Lagoon";

    private static readonly Vector2 BoardwalkNorth = new(IslandSpots.RareBoardwalkX, -5.8f);
    private static readonly Vector2 BoardwalkSouth = new(IslandSpots.RareBoardwalkX, -16f);
    private static readonly Vector2 JettyNorth = new(IslandSpots.VisitorEntry.X, -28.2f);
    private static readonly Vector2 JettySouth = new(IslandSpots.VisitorEntry.X, IslandSpots.VisitorEntry.Z - 1f);

    /// <summary>The boardwalk and the jetty as walkable ground, each reaching onto the land it joins.</summary>
    public static IEnumerable<GroundRect> Walkways =>
    [
        new(new Vector2(BoardwalkNorth.X - 0.9f, BoardwalkSouth.Y - 1.5f), new Vector2(BoardwalkNorth.X + 0.9f, BoardwalkNorth.Y)),
        new(new Vector2(JettyNorth.X - 0.9f, JettySouth.Y), new Vector2(JettyNorth.X + 0.9f, JettyNorth.Y + 1.5f)),
    ];

    /// <summary>The lagoon and its sandy rim, which everybody walks round.</summary>
    public static NavObstacle Obstacle => new CircleObstacle(new Vector2(IslandSpots.RareStore.X, IslandSpots.RareStore.Z), RimRadius);

    public static RareIslet Build(World world)
    {
        Walkway(world, "RareBoardwalk", BoardwalkNorth, BoardwalkSouth);
        Walkway(world, "Jetty", JettyNorth, JettySouth);
        VisitorBoat(world);
        var plot = Plot(world);
        var area = CashAreaContent.Build(world, Site);
        area.SceneObject.Name = "CashArea_Rare";
        area.unlockAnimal = AnimalTemplates.Prefab(AnimalKinds.Narwhal, world);
        var store = Lagoon(world, area);
        area.activeObjects_list = [store.SceneObject];
        area.replacedObjects_list = [plot];
        return new RareIslet(store, area, Visitors(world, store));
    }

    private static void Walkway(World world, string name, Vector2 north, Vector2 south)
    {
        var length = north.Y - south.Y;
        var middle = new Vector3(north.X, 0f, (north.Y + south.Y) / 2f);
        var walkway = GroundSurface.Soil(world, name, middle, new Vector2(BoardwalkWidth, length), 0.3f);
        var model = new ModelBuilder(walkway);
        var planks = (int)(length / 0.6f);
        for (var i = 0; i < planks; i++)
        {
            var z = (length / 2f) - (0.3f + (i * 0.6f));
            // A hair over the lawn the boardwalk reaches onto, whose plane it would share at the lawn's height.
            model.Add("Plank", MeshDescription.Box, i % 3 == 0 ? Palette.DarkWood : Palette.Wood, new Vector3(0f, 0.132f, z), new Vector3(BoardwalkWidth, 0.06f, 0.55f)).CastShadows = false;
        }

        for (var z = -length / 2f; z <= length / 2f; z += 2f)
        {
            foreach (var x in new[] { -BoardwalkWidth / 2f, BoardwalkWidth / 2f })
            {
                model.Add("Post", MeshDescription.Cylinder(6), Palette.DarkWood, new Vector3(x, 0.1f, z), new Vector3(0.16f, 1.3f, 0.16f)).CastShadows = false;
                model.Add("Rope", MeshDescription.Box, Palette.Rope, new Vector3(x, 0.65f, z + 1f), new Vector3(0.04f, 0.04f, 2f)).CastShadows = false;
            }
        }
    }

    // The empty site a locked lagoon will fill: a ring of sand with pegs and a rope round it, a "Soon" sign and crates.
    private static SceneObject Plot(World world)
    {
        var plot = world.CreateObject("RarePlot");
        plot.Transform.Position = IslandSpots.RareStore;
        var model = new ModelBuilder(plot);
        model.Add("Sand", MeshDescription.Cylinder(32), Palette.Sand, new Vector3(0f, 0.05f, 0f), new Vector3(RimRadius * 2f, 0.1f, RimRadius * 2f)).CastShadows = false;
        for (var i = 0; i < 8; i++)
        {
            var angle = float.DegreesToRadians(i * 45f);
            var place = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)) * (RimRadius - 0.3f);
            model.Add("Peg", MeshDescription.Cylinder(6), Palette.Wood, place + new Vector3(0f, 0.3f, 0f), new Vector3(0.12f, 0.5f, 0.12f)).CastShadows = false;
        }

        model.Add("Rope", MeshDescription.Torus(32, 3, 0.02f), Palette.Rope, new Vector3(0f, 0.5f, 0f), new Vector3((RimRadius - 0.3f) * 2f, 1f, (RimRadius - 0.3f) * 2f)).CastShadows = false;
        LotContent.Sign(model, new Vector3(0f, 0.1f, -RimRadius + 1.1f), Site.Kind);
        LotContent.Crates(model, new Vector3(1.6f, 0.1f, 1.4f));
        return plot;
    }

    // The lagoon, opened by its cash area: golden water, a gold rim, four gold posts with sparkling tops, a "Rare" sign.
    private static StoreArea_Rare Lagoon(World world, CashArea area)
    {
        var lagoon = world.CreateObject("RareLagoon");
        lagoon.SetActive(false);
        lagoon.Transform.Position = IslandSpots.RareStore;
        lagoon.AddComponent(new BoxCollider { IsTrigger = true, Center = new Vector3(0f, 1f, 0f), Size = new Vector3(RimRadius * 2.3f, 2f, RimRadius * 2.3f) });
        var wall = lagoon.CreateChild("Wall");
        wall.Layer = Layers.Boundary;
        wall.AddComponent(new BoxCollider { Center = new Vector3(0f, 1f, 0f), Size = new Vector3(LagoonRadius * 1.9f, 2f, LagoonRadius * 1.9f) });
        var shape = lagoon.CreateChild(ShapeName);
        var model = new ModelBuilder(lagoon);
        var water = model.Add("Water", MeshDescription.Disc(32), Palette.LagoonWater, new Vector3(0f, WaterTop, 0f), new Vector3(LagoonRadius * 2f, 1f, LagoonRadius * 2f), parent: shape);
        water.SharedMaterial = LagoonWater();
        water.CastShadows = false;
        water.SceneObject.AddComponent(new TextureScroll { TilesPerSecond = new Vector2(0.03f, 0.02f) });
        model.Add("Rim", MeshDescription.Torus(40, 6, 0.14f), Palette.Gold, new Vector3(0f, WaterTop + 0.08f, 0f), new Vector3((LagoonRadius * 2f) + 0.5f, 0.6f, (LagoonRadius * 2f) + 0.5f), parent: shape).CastShadows = false;
        for (var i = 0; i < 4; i++)
        {
            var angle = float.DegreesToRadians(45f + (i * 90f));
            var place = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)) * (LagoonRadius + 0.55f);
            model.Add("Post", MeshDescription.Cylinder(8), Palette.Gold, place + new Vector3(0f, 0.5f, 0f), new Vector3(0.2f, 1f, 0.2f), parent: shape);
            model.Add("Orb", MeshDescription.Sphere(8, 5), Palette.CoinFace, place + new Vector3(0f, 1.1f, 0f), new Vector3(0.3f), parent: shape);
        }

        Sign(shape);
        var confetti = StoreContent.Confetti(lagoon);
        confetti.SetActive(false);
        lagoon.AddComponent(new UnlockFanfare { cashArea = area, clip = lagoon.AddComponent<ClipPlayer>().AddClip(OpenClip()), confetti = confetti });
        var animals = lagoon.CreateChild("Animals");
        animals.Transform.LocalScale = new Vector3(AnimalScale);
        var bounds = animals.AddComponent(new BoundsComponent { boundsData = new BoundsData(new Vector3(0f, WaterTop + 0.07f, 0f), new Vector3(1.7f, 0f, 1.7f)) });
        var kinds = AnimalKinds.Rare.Select(k => AnimalTemplates.Prefab(k, world)).ToList();
        return lagoon.AddComponent(new StoreArea_Rare
        {
            animalSpawner = animals.AddComponent(new AnimalSpawner { animalPrefab = kinds[0], animalbounds = bounds, keepsAnimals = true, cruiseTurnTime = LagoonTurnTime }),
            delayThrowAnimal = 0.2f,
            lockLevel = RareLockLevel,
            animalPrefs = kinds,
            particleObject = Marker(lagoon),
            dropSound = GameSounds.StoreDrop,
        });
    }

    private static AnimationClip OpenClip() =>
        new AnimationClip(StoreArea.OpenClip).Scale(
            ShapeName,
            new AnimationCurve(new Keyframe(0f, 0.05f), new Keyframe(OpenSeconds * 0.6f, 1.15f), new Keyframe(OpenSeconds, 1f)));

    private static Material LagoonWater()
    {
        var material = new Material("LagoonWater") { Texture = Sea.WaterTexture.Tile, Color = Palette.LagoonWater };
        material.SetTextureScale(Material.MainTexture, new Vector2(1.4f));
        return material;
    }

    private static void Sign(SceneObject lagoon)
    {
        var badge = WorldBadgeCanvas.Create(lagoon, "RareSign", 2.9f, new Vector2(240f, 84f), UnitsPerWorldUnit);
        badge.CreateChild("Board").AddComponent(new UIImage { Sprite = Badges.Round, Color = Palette.Gold, RaycastTarget = false }).Rect.Stretch();
        WorldBadgeCanvas.Label(badge, "Label", "RARE", 58f, Color.White);
    }

    // While the backpack holds a rare animal: a gold halo pulsing over the rim, sparkles rising from the water and a
    // gem spinning high over the lagoon, where it shows from across the island.
    private static SceneObject Marker(SceneObject lagoon)
    {
        var marker = lagoon.CreateChild("RareMarker", new Vector3(0f, WaterTop, 0f));
        var model = new ModelBuilder(lagoon);
        var halo = marker.CreateChild("Halo", new Vector3(0f, 0.35f, 0f));
        model.Add("Ring", MeshDescription.Torus(40, 4, 0.08f), Palette.CoinFace, Vector3.Zero, new Vector3((LagoonRadius * 2f) + 0.9f, 0.4f, (LagoonRadius * 2f) + 0.9f), parent: halo).CastShadows = false;
        UpwardParticles.Add(marker, "Sparkles", Vector3.Zero, new ParticleEmitter
        {
            EmissionRate = 36f,
            Lifetime = 1.8f,
            StartSpeed = 2.2f,
            StartSize = 0.32f,
            EndSizeScale = 0.15f,
            StartColor = Palette.Confetti,
            ConeAngle = 8f,
            Radius = LagoonRadius,
            MaxParticles = 72,
        });
        var gem = marker.CreateChild("Gem", new Vector3(0f, GemHeight, 0f));
        model.Add("Top", MeshDescription.Cone(4), Palette.Gold, new Vector3(0f, 0.25f, 0f), new Vector3(0.7f, 0.5f, 0.7f), parent: gem);
        model.Add("Bottom", MeshDescription.Cone(4), Palette.CoinFace, new Vector3(0f, -0.4f, 0f), new Vector3(0.7f, 0.8f, 0.7f), new Vector3(180f, 0f, 0f), gem);
        var shine = new AnimationClip("Shine", ClipWrapMode.Loop)
            .Scale("Halo", new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(0.6f, 1.06f), new Keyframe(1.2f, 1f)))
            .Rotation("Gem", null, AnimationCurve.Linear(0f, 0f, 1.2f, 180f), null)
            .Position("Gem", null, new AnimationCurve(new Keyframe(0f, GemHeight), new Keyframe(0.6f, GemHeight + 0.25f), new Keyframe(1.2f, GemHeight)), null)
            .AsDecorative();
        marker.AddComponent<ClipPlayer>().AddClip(shine).PlayOnEnable = shine.Name;
        marker.SetActive(false);
        return marker;
    }

    // Visitors land at the jetty, wait at its head, turn at the lagoon's south-west and look from round its sides.
    private static VisitorSpawner Visitors(World world, StoreArea_Rare lagoon)
    {
        var source = world.CreateObject("VisitorSpawner");
        source.Transform.Position = IslandSpots.VisitorEntry;
        var centre = IslandSpots.RareStore;
        Transform Point(string name, Vector3 at)
        {
            var point = source.CreateChild(name);
            point.Transform.Position = at;
            return point.Transform;
        }

        return source.AddComponent(new VisitorSpawner
        {
            visitorPref = VisitorContent.Prefab(world),
            waitingPoints = [Point("VisitorWait_0", new Vector3(JettyNorth.X, 0f, JettyNorth.Y - 0.6f)), Point("VisitorWait_1", new Vector3(JettyNorth.X, 0f, JettyNorth.Y - 2f))],
            turnPoint = Point("VisitorTurn", centre + new Vector3(-2.6f, 0f, -4.3f)),
            visitPoints =
            [
                Point("VisitorView_West", centre + new Vector3(-RimRadius - 0.9f, 0f, 0f)),
                Point("VisitorView_East", centre + new Vector3(RimRadius + 0.9f, 0f, 0f)),
                Point("VisitorView_SouthEast", centre + new Vector3(2.6f, 0f, -4.1f)),
            ],
            storeArea = lagoon,
            photoShutter = source.AddComponent(new PhotoShutter { shutterSound = GameSounds.Shutter }),
        });
    }

    private static void VisitorBoat(World world) => PierContent.Boat(world, "VisitorBoat", IslandSpots.VisitorEntry + new Vector3(2.6f, 0f, -0.5f), Palette.Awning);
}
