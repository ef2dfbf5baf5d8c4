using Menagerie.Animals;
using Menagerie.Animals.Vision;
using Menagerie.Content;
using Menagerie.Economy;
using Menagerie.Economy.CustomerStates;
using Menagerie.Player;
using Menagerie.Presentation;
using Menagerie.Progression;
using Menagerie.UI;
using Menagerie.UI.Pause;

namespace Menagerie.Autopilot;

/// <summary>
/// What the bot looks at to decide where to go: the level's spots, screens and animals, found once per level and
/// found again whenever the level is loaded anew. It only reads; the bot acts through its hands alone.
/// </summary>
public sealed class BotSight(World world)
{
    /// <summary>How often the coins on the ground are looked for again: new ones drop every half minute or so.</summary>
    private const float TipLookSeconds = 1f;

    private readonly List<StoreArea> stores = [];
    private readonly List<CashArea> cashAreas = [];
    private readonly List<AnimalZone> zones = [];
    private readonly List<UpgradePack> packs = [];
    private readonly List<TipMoney> tips = [];
    private double tipsSeenUntil;

    public World World => world;

    public GameAssets Assets => GameAssets.Of(world);

    public PlayerManager? Player { get; private set; }

    public Vector3 PlayerPosition => Player?.Transform.Position ?? Vector3.Zero;

    /// <summary>Whether the player sits in the ship, which the joystick then steers.</summary>
    public bool IsRiding => Ship is { isPlayerOnSpaceShip: true };

    /// <summary>Where the joystick moves things: the ship while the player rides it, else the player.</summary>
    public Vector3 BodyPosition => IsRiding ? Ship!.spaceShipManager.Transform.Position : PlayerPosition;

    /// <summary>The range that catches now: the ship's while the player rides it, else the player's.</summary>
    public PlayerVisionArea? CatchingRange => IsRiding ? Ship!.spaceShipManager.playerVisionArea : Player?.playerVisionArea;

    public IReadOnlyList<StoreArea> Stores => stores;

    /// <summary>Every cash area of the level, paid or not, shown or hidden.</summary>
    public IReadOnlyList<CashArea> CashAreas => cashAreas;

    public IReadOnlyList<AnimalZone> Zones => zones;

    public IReadOnlyList<UpgradePack> UpgradePacks => packs;

    public Cashier? Cashier { get; private set; }

    public MoneyStackHelper? Pile { get; private set; }

    public CustomerSpawner? CustomerSource { get; private set; }

    /// <summary>The rare lagoon, shown once its cash area is paid.</summary>
    public StoreArea_Rare? RareStore { get; private set; }

    /// <summary>Customers on the island who have not paid yet: walking to a store, watching, or on their way to pay.</summary>
    public int CustomersToPay =>
        CustomerSource?.Transform.Children.Count(c => c.SceneObject.GetComponent<CustomerStateManager>() is { CurrentState: not (null or CustomerState_PayAndLeave) }) ?? 0;

    public UpgradeArea? UpgradeSpot { get; private set; }

    public UpgradeMenu? UpgradeMenu { get; private set; }

    public LevelUpMenu? LevelUpCard { get; private set; }

    public StartPanel? StartScreen { get; private set; }

    public PauseMenu? PauseMenu { get; private set; }

    public ArrowRenderer? Arrow { get; private set; }

    public SpaceShipPlace? Ship { get; private set; }

    public InputManager? Joystick { get; private set; }

    /// <summary>Looks the level up again when it was (re)loaded; false while no level with a player is in play.</summary>
    public bool Refresh()
    {
        if (Player is { IsLive: true })
        {
            return true;
        }

        Player = world.FindComponent<PlayerManager>();
        if (Player is null)
        {
            return false;
        }

        Refill(stores);
        Refill(cashAreas);
        Refill(zones);
        Refill(packs);
        Cashier = Find<Cashier>();
        Pile = Find<MoneyStackHelper>();
        CustomerSource = Find<CustomerSpawner>();
        RareStore = Find<StoreArea_Rare>();
        UpgradeSpot = Find<UpgradeArea>();
        UpgradeMenu = Find<UpgradeMenu>();
        LevelUpCard = Find<LevelUpMenu>();
        StartScreen = Find<StartPanel>();
        PauseMenu = Find<PauseMenu>();
        Arrow = Find<ArrowRenderer>();
        Ship = Find<SpaceShipPlace>();
        Joystick = Find<InputManager>();
        return true;
    }

    /// <summary>The nearest tip coin still lying on the ground to be picked up, if any.</summary>
    public TipMoney? NearestTip()
    {
        var now = world.Time.GameTime;
        if (now >= tipsSeenUntil)
        {
            tips.Clear();
            tips.AddRange(world.FindComponents<TipMoney>());
            tipsSeenUntil = now + TipLookSeconds;
        }

        return tips.Where(IsLying).MinBy(t => Vector3.DistanceSquared(t.Transform.Position, PlayerPosition));
    }

    /// <summary>Whether the coin lies there still, not yet picked up.</summary>
    public static bool IsLying(TipMoney tip) => tip.IsLive && tip.GetComponent<Collider>() is { Enabled: true };

    /// <summary>Whether some screen holds the player still, so steering would do nothing.</summary>
    public bool IsHeld => PlayerHold.Of(world).IsHeld;

    /// <summary>Whether the tutorial's arrow points at <paramref name="spot"/> or at something on it.</summary>
    public bool IsArrowAt(Component spot) =>
        Arrow is { IsPointing: true, LiveTarget: { } target } && (target == spot.Transform || target.IsChildOf(spot.Transform));

    private T? Find<T>()
        where T : class => world.FindComponent<T>(includeInactive: true);

    private void Refill<T>(List<T> list)
        where T : class
    {
        list.Clear();
        list.AddRange(world.FindComponents<T>(includeInactive: true));
    }
}
