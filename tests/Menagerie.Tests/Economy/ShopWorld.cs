using System.Numerics;
using Menagerie.Animals;
using Menagerie.Animals.Vision;
using Menagerie.Content.Animals;
using Menagerie.Content.Shop.Customers;
using Menagerie.Core.PlayerValues;
using Menagerie.Economy;
using Menagerie.Platform;
using Menagerie.Platform.Animation;
using Menagerie.Platform.Physics;
using Menagerie.Platform.Rendering;
using Menagerie.Platform.Scenes;
using Menagerie.Platform.Storage;
using Menagerie.Platform.UI;
using Menagerie.Player;
using Menagerie.Presentation;
using Menagerie.Progression;
using Menagerie.Tests.Core;

namespace Menagerie.Tests.Economy;

/// <summary>
/// A world with the player values and the shop's pieces to place: stores with real animals, cash areas, a cashier, a
/// money pile and a player that stands where a test puts it. Each frame of <see cref="Frame"/> runs one physics step.
/// Worlds made on the same <see cref="IKeyValueStore"/> are one save played again after a restart.
/// </summary>
internal sealed class ShopWorld : IDisposable
{
    public const float Frame = 0.02f;

    private readonly PlayerValuesWorld values;

    public ShopWorld(IKeyValueStore? store = null, int startCash = 0, int capacity = 20)
    {
        values = new PlayerValuesWorld(store ?? new MemoryKeyValueStore());
        values.Cash.startCash = startCash;
        values.Capacity.statList = PlayerValuesWorld.Table(capacity);
        values.StartLevel();
        World.Step(Frame);
    }

    public World World => values.World;

    public IKeyValueStore Save => World.Store;

    public PlayerInventory Backpack => PlayerInventory.instance;

    public Animal Kind(string animalType) => AnimalTemplates.Prefab(AnimalKinds.All.Single(k => k.animalType == animalType), World);

    /// <summary>A player standing at <paramref name="position"/>, not moving, with its backpack point over its head.</summary>
    public PlayerManager Player(Vector3 position)
    {
        var player = World.CreateObject("Player");
        player.Tag = PlayerManager.PlayerTag;
        player.Transform.Position = position;
        player.AddComponent(new SphereCollider { Radius = 0.4f });
        var animator = player.AddComponent<Animator>();
        var movement = player.AddComponent(new PlayerMovement { Enabled = false, animController = animator });
        var backpack = player.CreateChild("Backpack", new Vector3(0f, 1.5f, 0f));
        var vision = player.CreateChild("Vision").AddComponent(new PlayerVisionArea { Enabled = false, backPackTransform = backpack.Transform });
        return player.AddComponent(new PlayerManager
        {
            playerMovement = movement,
            playerVisionArea = vision,
            playerDive = player.AddComponent(new PlayerDive { Enabled = false }),
            cashStartTransfrom = player.CreateChild("CashStart", new Vector3(0f, 1f, 0f)).Transform,
            backPackAnim = backpack.AddComponent<ClipPlayer>(),
        });
    }

    /// <summary>A store of <paramref name="animalType"/> at <paramref name="position"/>, numbered by its cash area's <paramref name="extraKey"/>.</summary>
    public StoreArea Store(int extraKey, string animalType = "Fish", Vector3 position = default, bool isFirstOpen = false, CashArea? area = null, bool locked = false)
    {
        area ??= World.CreateObject("CashArea_" + extraKey).AddComponent(new CashArea { extraKey = extraKey });
        var storeObject = World.CreateObject("Store_" + extraKey);
        storeObject.SetActive(false);
        storeObject.Transform.Position = position;
        storeObject.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(4f, 2f, 4f) });
        var bounds = storeObject.AddComponent(new BoundsComponent { boundsData = new BoundsData(Vector3.Zero, new Vector3(1.5f, 0.2f, 1.5f)) });
        var spawner = storeObject.AddComponent(new AnimalSpawner { animalPrefab = Kind(animalType), animalbounds = bounds });
        var clips = storeObject.AddComponent<ClipPlayer>().AddClip(new AnimationClip(StoreArea.OpenClip).Scale(string.Empty, AnimationCurve.Linear(0f, 0.5f, 0.5f, 1f)));
        var points = new[] { new Vector3(0f, 0f, -3f), new Vector3(3f, 0f, 0f) }.Select(p => storeObject.CreateChild("Watch", p).Transform).ToList();
        var store = storeObject.AddComponent(new StoreArea
        {
            animalSpawner = spawner,
            delayThrowAnimal = 0.2f,
            customerPoints = points,
            storeAnimation = clips,
            openParticleObject = storeObject.CreateChild("OpenParticles"),
            cashArea = area,
            isFirstOpen = isFirstOpen,
        });
        area.Store = store;
        if (locked)
        {
            area.activeObjects_list = [storeObject];
        }

        storeObject.SetActive(!locked);
        return store;
    }

    /// <summary>
    /// A locked cash area of <paramref name="price"/> at <paramref name="position"/> that opens a fish store beside it,
    /// paying once every 0.1 s while the player stands still on it.
    /// </summary>
    public CashArea Area(int extraKey, int price, Vector3 position, bool isUnlockChangeLevel = false)
    {
        var areaObject = World.CreateObject("CashArea_" + extraKey);
        areaObject.SetActive(false);
        areaObject.Tag = PlayerManager.CashAreaTag;
        areaObject.Transform.Position = position;
        areaObject.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(2f, 2f, 2f) });
        var area = areaObject.AddComponent(new CashArea
        {
            extraKey = extraKey,
            costAmount_total = price,
            isUnlockChangeLevel = isUnlockChangeLevel,
            cashText = areaObject.CreateChild("Price").AddComponent<UIText>(),
            darkIconImage = areaObject.CreateChild("Icon").AddComponent<UIImage>(),
            borderTransform = areaObject.CreateChild("Ring").Transform,
            borderScale_max = 1.3f,
            borderScaleSpeed = 2f,
            playerdistance = 3f,
            cashPack = CashPack(),
        });
        Store(extraKey, position: position + new Vector3(0f, 0f, 6f), area: area, locked: true);
        areaObject.SetActive(true);
        return area;
    }

    /// <summary>A banknote pack to copy, with its arc mover, as the cash areas throw them.</summary>
    public CashPack CashPack()
    {
        var template = new Template("CashPack", o => o.AddComponent(new CashPack { splashObjectMovemenet = o.AddComponent<SplashObjectMovemenet>() }));
        var pack = template.Data<CashPack>(World)!;
        pack.template = template;
        return pack;
    }

    /// <summary>A money pile at <paramref name="position"/>, 3 by 2 bundles a layer, with its trigger, pop-up and a screen target for the flat copies.</summary>
    public MoneyStackHelper Pile(Vector3 position, ICashierGoal? goal = null)
    {
        var pile = World.CreateObject("MoneyPile");
        pile.Transform.Position = position;
        pile.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(2f, 2f, 2f) });
        var canvas = World.CreateObject("Hud").AddComponent(new Canvas());
        var target = canvas.SceneObject.CreateChild("CashIcon", new Vector3(100f, 600f, 0f));
        var stacker = pile.AddComponent(new MoneyStacker
        {
            stackSize = new Vector2(3f, 2f),
            stackOffset = new Vector3(0.5f, 0.2f, 0.3f),
            spawnScale = new Vector3(0.8f),
            m_CollectDelay = 0.1f,
            moneyObject = new Template("Money", o => o.AddComponent<MeshRenderer>()),
            collectParticle = new Template("Burst", o => o.AddComponent<ParticleEmitter>()),
            moneyPrefab2D = new Template("Money2D", o => o.AddComponent<UIImage>()),
            canvas = canvas,
            moneyTargets = target.Transform,
        });
        stacker.moneiesParent = pile.CreateChild("Monies").Transform;
        var pop = pile.CreateChild("Pop");
        pop.SetActive(false);
        var popUp = pop.AddComponent(new MoneyStackPop { moneyText = pop.AddComponent<UIText>() });
        return pile.AddComponent(new MoneyStackHelper { moneyStacker = stacker, moneyStackPop = popUp, tutorialStep_Cashier = goal });
    }

    /// <summary>A cashier at <paramref name="position"/> with its trigger there and <paramref name="places"/> places in line to the south.</summary>
    public Cashier Cashier(Vector3 position, int places = 3)
    {
        var desk = World.CreateObject("Cashier");
        desk.Transform.Position = position;
        desk.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(2f, 2f, 2f) });
        var points = Enumerable.Range(1, places).Select(i => desk.CreateChild("Place", new Vector3(0f, 0f, -1.5f * i)).Transform).ToList();
        return desk.AddComponent(new Cashier { waitingPoints = points, particleObject = desk.CreateChild("Marker") });
    }

    /// <summary>The customer source at <paramref name="position"/>, serving <paramref name="stores"/> in order with the game's customers.</summary>
    public CustomerSpawner Spawner(Vector3 position, Cashier cashier, MoneyStackHelper pile, params StoreArea[] stores)
    {
        var source = World.CreateObject("CustomerSpawner");
        source.Transform.Position = position;
        return source.AddComponent(new CustomerSpawner
        {
            cashier = cashier,
            allStores = [.. stores.Select(s => s.cashArea!)],
            customerPref = CustomerContent.Prefab(World),
            moneyStacker = pile.moneyStacker,
            moneyStackHelper = pile,
        });
    }

    /// <summary>A rare showcase at <paramref name="position"/> taking <paramref name="kinds"/> in that order, its keys named by <paramref name="lockLevel"/>.</summary>
    public StoreArea_Rare RareStore(int lockLevel, Vector3 position, params string[] kinds)
    {
        var lagoon = World.CreateObject("RareStore");
        lagoon.SetActive(false);
        lagoon.Transform.Position = position;
        lagoon.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(4f, 2f, 4f) });
        var bounds = lagoon.AddComponent(new BoundsComponent { boundsData = new BoundsData(Vector3.Zero, new Vector3(1.5f, 0.2f, 1.5f)) });
        var prefs = kinds.Select(Kind).ToList();
        var marker = lagoon.CreateChild("Marker");
        var store = lagoon.AddComponent(new StoreArea_Rare
        {
            animalSpawner = lagoon.AddComponent(new AnimalSpawner { animalPrefab = prefs[0], animalbounds = bounds, keepsAnimals = true }),
            delayThrowAnimal = 0.2f,
            lockLevel = lockLevel,
            animalPrefs = prefs,
            particleObject = marker,
        });
        lagoon.SetActive(true);
        return store;
    }

    /// <summary>The visitor source at <paramref name="position"/> for <paramref name="store"/>, with one waiting place, a turning point and two viewing spots.</summary>
    public VisitorSpawner Visitors(Vector3 position, StoreArea_Rare store)
    {
        var source = World.CreateObject("VisitorSpawner");
        source.Transform.Position = position;
        Transform Point(string name, Vector3 offset) => source.CreateChild(name, offset).Transform;
        return source.AddComponent(new VisitorSpawner
        {
            visitorPref = VisitorContent.Prefab(World),
            waitingPoints = [Point("Wait", new Vector3(0f, 0f, 3f))],
            turnPoint = Point("Turn", new Vector3(2f, 0f, 5f)),
            visitPoints = [Point("ViewWest", new Vector3(-2f, 0f, 8f)), Point("ViewEast", new Vector3(4f, 0f, 8f))],
            storeArea = store,
        });
    }

    /// <summary>Marks the store's cash area as paid, as a save from a later game would hold it.</summary>
    public void Unlock(StoreArea store) => Save.SetBool(store.cashArea!.DoneKey, true);

    /// <summary>Runs frames until <paramref name="done"/> holds; the game time it took, or fails after <paramref name="limit"/> seconds.</summary>
    public float RunUntil(Func<bool> done, float limit = 30f) => World.RunUntil(done, Frame, limit);

    public void Run(float seconds) => World.RunFor(seconds, Frame);

    public void Dispose() => values.Dispose();
}
