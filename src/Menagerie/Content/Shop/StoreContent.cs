using Menagerie.Animals;
using Menagerie.Content.Animals;
using Menagerie.Content.Sounds;
using Menagerie.Economy;
using Menagerie.Platform.Animation;
using Menagerie.Platform.Navigation;
using Menagerie.Platform.Rendering;
using Menagerie.Progression;

namespace Menagerie.Content.Shop;

/// <summary>
/// One store: the lot it will open on, and the pool with its fence, water, props, kind badge, watching spots and
/// trigger, which its cash area switches on in the lot's place. The pool pops up through its opening clip with a burst of confetti.
/// </summary>
public static class StoreContent
{
    /// <summary>The pool with its rim, across (x) and deep (z).</summary>
    public static readonly Vector2 Footprint = new(6f, 5f);

    public const float WaterTop = 0.22f;
    private const float RimHeight = 0.45f;
    private const float RimWidth = 0.4f;
    private const float TriggerMargin = 1.2f;
    private const float WatchDistance = 1.3f;
    private const float OpenSeconds = 0.7f;
    private const float AnimalScale = 0.55f;

    /// <summary>Where customers and the player cannot walk: the pool and its fence.</summary>
    public static NavObstacle Obstacle(StoreSite site) =>
        new BoxObstacle(GroundRect.FromCenter(new Vector2(site.Store.X, site.Store.Z), Footprint + new Vector2(0.3f)));

    public static StoreArea Build(World world, StoreSite site, CashArea cashArea)
    {
        var lot = LotContent.Build(world, site, Footprint);
        var store = world.CreateObject("Store_" + site.Kind.animalType);
        store.SetActive(false);
        store.Transform.Position = site.Store;
        store.AddComponent(new BoxCollider { IsTrigger = true, Center = new Vector3(0f, 1f, 0f), Size = new Vector3(Footprint.X + (TriggerMargin * 2f), 2f, Footprint.Y + (TriggerMargin * 2f)) });
        Wall(store);
        Wall(lot);

        var pool = store.CreateChild("Pool");
        BuildPool(new ModelBuilder(store), pool, PoolStyles.Of(site.Kind));

        // The pool lies flat on the lawn; a blob the size of the whole pool would only make a dark halo round it.
        foreach (var part in pool.GetComponentsInChildren<MeshRenderer>())
        {
            part.CastShadows = false;
        }

        // The pool's animals are smaller than the wild ones, so a pool shows several and a customer can hold one up.
        var animals = store.CreateChild("Animals");
        animals.Transform.LocalScale = new Vector3(AnimalScale);
        var swimHeight = WaterTop + 0.07f;
        var bounds = animals.AddComponent(new BoundsComponent
        {
            boundsData = new BoundsData(new Vector3(0f, swimHeight, 0f), new Vector3((Footprint.X / 2f) - 1f, 0f, (Footprint.Y / 2f) - 0.95f)),
        });
        var spawner = animals.AddComponent(new AnimalSpawner { animalPrefab = AnimalTemplates.Prefab(site.Kind, world), animalbounds = bounds, keepsAnimals = true });
        var storeArea = store.AddComponent(new StoreArea
        {
            storeCapacity = 0,
            animalSpawner = spawner,
            animalIconUI = IconBadgeContent.Build(store, new Vector3(0f, 2.9f, (Footprint.Y / 2f) - 0.2f)),
            delayThrowAnimal = 0.18f,
            customerPoints = WatchPoints(store),
            storeAnimation = store.AddComponent<ClipPlayer>().AddClip(OpenClip()),
            openParticleObject = Confetti(store),
            cashArea = cashArea,
            dropSound = GameSounds.StoreDrop,
        });
        cashArea.Store = storeArea;
        cashArea.activeObjects_list = [store];
        cashArea.replacedObjects_list = [lot];
        return storeArea;
    }

    // The player walks round a store, and round the lot before it, as customers do.
    private static void Wall(SceneObject owner)
    {
        var wall = owner.CreateChild("Wall");
        wall.Layer = Layers.Boundary;
        wall.AddComponent(new BoxCollider { Center = new Vector3(0f, 1f, 0f), Size = new Vector3(Footprint.X, 2f, Footprint.Y) });
    }

    private static void BuildPool(ModelBuilder model, SceneObject pool, PoolStyle style)
    {
        var half = Footprint / 2f;
        var inner = Footprint - new Vector2(RimWidth * 2f);
        var water = model.Add("Water", MeshDescription.Plane, style.WaterTint, new Vector3(0f, WaterTop, 0f), new Vector3(inner.X, 1f, inner.Y), parent: pool);
        water.SharedMaterial = PoolWater(style.WaterTint, inner);
        water.CastShadows = false;
        water.SceneObject.AddComponent(new TextureScroll { TilesPerSecond = new Vector2(0.04f, 0.03f) });
        // The basin's top stays just under the water: level with it, whichever is drawn last would show.
        model.Add("Basin", MeshDescription.Box, Palette.PoolFloor, new Vector3(0f, WaterTop - 0.17f, 0f), new Vector3(inner.X, 0.3f, inner.Y), parent: pool).CastShadows = false;
        model.Add("RimFront", MeshDescription.Box, style.Rim, new Vector3(0f, RimHeight / 2f, -half.Y + (RimWidth / 2f)), new Vector3(Footprint.X, RimHeight, RimWidth), parent: pool);
        model.Add("RimBack", MeshDescription.Box, style.Rim, new Vector3(0f, RimHeight / 2f, half.Y - (RimWidth / 2f)), new Vector3(Footprint.X, RimHeight, RimWidth), parent: pool);
        model.Add("RimLeft", MeshDescription.Box, style.Rim, new Vector3(-half.X + (RimWidth / 2f), RimHeight / 2f, 0f), new Vector3(RimWidth, RimHeight, inner.Y), parent: pool);
        model.Add("RimRight", MeshDescription.Box, style.Rim, new Vector3(half.X - (RimWidth / 2f), RimHeight / 2f, 0f), new Vector3(RimWidth, RimHeight, inner.Y), parent: pool);
        BuildFence(model, pool, style.Fence);
        style.Props(model, pool, inner);
    }

    // A low fence along the back and the sides; the front stays open to the path.
    private static void BuildFence(ModelBuilder model, SceneObject pool, Color color)
    {
        var half = Footprint / 2f;
        var back = half.Y - 0.1f;
        for (var i = 0; i <= 6; i++)
        {
            var x = -half.X + (i * Footprint.X / 6f);
            model.Add("Post", MeshDescription.Box, color, new Vector3(x, 0.65f, back), new Vector3(0.14f, 0.9f, 0.14f), parent: pool);
        }

        for (var i = 1; i <= 4; i++)
        {
            var z = back - (i * Footprint.Y / 5f);
            model.Add("Post", MeshDescription.Box, color, new Vector3(-half.X + 0.1f, 0.65f, z), new Vector3(0.14f, 0.9f, 0.14f), parent: pool);
            model.Add("Post", MeshDescription.Box, color, new Vector3(half.X - 0.1f, 0.65f, z), new Vector3(0.14f, 0.9f, 0.14f), parent: pool);
        }

        model.Add("RailBack", MeshDescription.Box, color, new Vector3(0f, 0.95f, back), new Vector3(Footprint.X, 0.1f, 0.08f), parent: pool);
        model.Add("RailLeft", MeshDescription.Box, color, new Vector3(-half.X + 0.1f, 0.95f, 0.5f), new Vector3(0.08f, 0.1f, Footprint.Y - 1f), parent: pool);
        model.Add("RailRight", MeshDescription.Box, color, new Vector3(half.X - 0.1f, 0.95f, 0.5f), new Vector3(0.08f, 0.1f, Footprint.Y - 1f), parent: pool);
    }

    private static Material PoolWater(Color tint, Vector2 size)
    {
        var material = new Material("PoolWater") { Texture = Sea.WaterTexture.Tile, Color = tint };
        material.SetTextureScale(Material.MainTexture, size / 4f);
        return material;
    }

    // Two spots before the pool's open front and one beside each side, a step off the fence.
    private static List<Transform> WatchPoints(SceneObject store)
    {
        var half = Footprint / 2f;
        var front = -half.Y - WatchDistance;
        return
        [
            store.CreateChild("Watch_FrontLeft", new Vector3(-1.6f, 0f, front)).Transform,
            store.CreateChild("Watch_FrontRight", new Vector3(1.6f, 0f, front)).Transform,
            store.CreateChild("Watch_Left", new Vector3(-half.X - WatchDistance, 0f, -0.6f)).Transform,
            store.CreateChild("Watch_Right", new Vector3(half.X + WatchDistance, 0f, -0.6f)).Transform,
        ];
    }

    private static AnimationClip OpenClip() =>
        new AnimationClip(StoreArea.OpenClip).Scale(
            "Pool",
            new AnimationCurve(new Keyframe(0f, 0.05f), new Keyframe(OpenSeconds * 0.6f, 1.15f), new Keyframe(OpenSeconds, 1f)));

    /// <summary>A burst of confetti over <paramref name="store"/>, fired as the object is switched on.</summary>
    public static SceneObject Confetti(SceneObject store)
    {
        return UpwardParticles.Add(store, "OpenConfetti", new Vector3(0f, 1f, 0f), new ParticleEmitter
        {
            EmissionRate = 0f,
            BurstCount = 70,
            Lifetime = 1.4f,
            StartSpeed = 7f,
            StartSize = 0.3f,
            EndSizeScale = 0.6f,
            StartColor = Palette.Confetti,
            GravityModifier = 0.6f,
            ConeAngle = 40f,
            Radius = 1.5f,
            MaxParticles = 80,
        });
    }
}
