using System.Numerics;
using Menagerie.Animals;
using Menagerie.Content;
using Menagerie.Content.Character;
using Menagerie.Core.PlayerValues;
using Menagerie.Economy;
using Menagerie.Platform;
using Menagerie.Platform.Input;
using Menagerie.Platform.Navigation;
using Menagerie.Platform.Scenes;
using Menagerie.Platform.Storage;
using Menagerie.Platform.UI;
using Menagerie.Player;
using Menagerie.Progression;
using Menagerie.Tests.Content;
using Menagerie.Tutorial;
using Menagerie.UI;

namespace Menagerie.Tests.Tutorial;

/// <summary>
/// Plays Level_1 as a new player following the tutorial, by the scripted pointer and keys alone; it reads the world
/// only to choose where to steer and what to tap. It catches the dearest kind it may, drops the catch in its store,
/// serves at the counter, collects the pile and pays the cash area the running step waits for, and closes the
/// level-up card and buys at the upgrade menu as they come. The game restarts on the same save after every third
/// step, wherever the player is.
/// </summary>
internal sealed class TutorialPlayer : IDisposable
{
    private const float Frame = Level1Session.Frame;
    private const int RestartEvery = 3;
    private const float ServeSeconds = 45f;

    private static readonly Vector3 BoardFoot = new(0f, 0f, Island.DivingBoardStart - 1.5f);
    private static readonly Vector3 BoardTip = new(0f, 0f, Island.DivingBoardStart + Island.DivingBoardLength + 1f);
    private static readonly Vector3 ServeMat = IslandSpots.Kiosk + new Vector3(0f, 0f, 1.8f);
    private static readonly Vector3 PileSide = IslandSpots.MoneyPile + new Vector3(-1.2f, 0f, 0.3f);

    /// <summary>How far from the rare store's middle the player stands, straight out from one side: past its rim and wall, inside its trigger.</summary>
    private const float RareStoreSide = 4.4f;

    /// <summary>East or west of this the sea is clear of the island from north to south.</summary>
    private const float OffshoreX = 40f;

    private readonly IKeyValueStore save;
    private readonly IReadOnlyList<string> chain;
    private Level1Session level;
    private double earlierRuns;

    public TutorialPlayer(IKeyValueStore save, IReadOnlyList<string> chain)
    {
        this.save = save;
        this.chain = chain;
        level = new Level1Session(save);
    }

    /// <summary>When each step finished, in simulated seconds from the first start of the game.</summary>
    public Dictionary<string, double> FinishedAt { get; } = [];

    public int Restarts { get; private set; }

    /// <summary>Simulated seconds since the first start of the game, over every restart.</summary>
    public double Clock => earlierRuns + World.Time.GameTime;

    public World World => level.World;

    private ScriptedInput Script => level.Script;

    private Transform Player => PlayerManager.instance!.Transform;

    private string? Running => chain.FirstOrDefault(name => !save.GetBool(name));

    private bool RestartDue => FinishedAt.Count / RestartEvery > Restarts && Running is not null;

    /// <summary>Plays until every step has finished, failing after <paramref name="limit"/> simulated seconds.</summary>
    public void PlayThrough(double limit)
    {
        while (Running is { } step)
        {
            Assert.True(Clock < limit, $"the tutorial stopped at {step} after {Clock:0} s: {Describe()}");
            if (RestartDue)
            {
                Restart();
            }
            else
            {
                Act(step);
            }
        }
    }

    public void Dispose() => level.Dispose();

    private void Restart()
    {
        earlierRuns += World.Time.GameTime;
        level.Dispose();
        level = new Level1Session(save);
        Restarts++;
    }

    /// <summary>One decision for the running step, and the moves it takes.</summary>
    private void Act(string step)
    {
        if (AnswerMenus())
        {
            return;
        }

        switch (RunningStep())
        {
            case TutorialStep_CatchFish when OpenStores().Count == 0:
                // The first store pays itself off with the start cash while the player stands on its area.
                Wait(0.5f);
                break;
            case TutorialStep_CatchFish:
                CatchUntilFull();
                break;
            case TutorialStep_DropFish when PlayerInventory.instance.Capacity_Count() > 0:
                DropAll();
                break;
            case TutorialStep_DropFish:
                CatchUntilFull();
                break;
            case TutorialStep_CashierDelay or TutorialStep_FocusCustomer or TutorialStep_Cashier:
                Serve();
                break;
            case TutorialStep_GrabCash:
                GoTo(PileSide);
                Wait(1f);
                break;
            case TutorialStep_UpgradeDelay:
                Wait(0.5f);
                break;
            case TutorialStep_UpgradePlayer:
                GoTo(IslandSpots.UpgradeSpot, near: 0.3f);
                Wait(2f);
                break;
            case TutorialStep_OpenStore1 { cashArea: { } area }:
                PayOrEarn(area);
                break;
            case TutorialStep_OpenStore2 { cashArea: { } area }:
                PayOrEarn(area);
                break;
            case TutorialStep_RareWait { storeArea_Rare: { IsActiveAndEnabled: true } store } when RareZone(store) is { } zone:
                CatchRare(store, zone);
                break;
            case TutorialStep_RareWait:
                // The rare kinds need a higher level and their store its cash area: open what is next.
                PayOrEarn(NextCashArea());
                break;
            case TutorialStep_RareFocus:
                Wait(0.5f);
                break;
            case TutorialStep_RareDrop { storeArea_Rare: { } store }:
                GoInto(store);
                break;
            default:
                Assert.Fail($"no move for {step}");
                break;
        }
    }

    private TutorialBase RunningStep() => TutorialManager.Instance!.tutorials.First(t => t.Name == Running);

    /// <summary>Closes the level-up card, buys the first upgrade it can afford or leaves the upgrade menu; true when a menu was open.</summary>
    private bool AnswerMenus()
    {
        if (LevelUpMenu.Instance is { IsActive: true })
        {
            Wait(0.6f);
            Press(Key.Escape);
            return true;
        }

        if (UpgradeMenu.Instance is not { IsActive: true } menu)
        {
            return false;
        }

        Wait(0.3f);
        if (menu.GetComponentsInChildren<UpgradePack>().FirstOrDefault(p => p.CanBuy) is { } pack)
        {
            Tap(pack.GetComponentInChildren<UIButton>()!);
        }
        else if (menu.closeObject is { ActiveSelf: true })
        {
            Press(Key.Escape);
            GoTo(IslandSpots.UpgradeSpot + new Vector3(0f, 0f, 3f));
        }
        else
        {
            Assert.Fail($"the upgrade menu can be neither used nor closed: {Describe()}");
        }

        return true;
    }

    /// <summary>Pays the area once the cash covers what is left of it; until then goes on earning.</summary>
    private void PayOrEarn(CashArea area)
    {
        if (area.SceneObject.ActiveInHierarchy && Cash.instance.CashAvailable(area.CostAmount_remain))
        {
            GoTo(area.Transform.Position, near: 0.3f);
            WaitWhile(() => area.SceneObject.ActiveInHierarchy && Cash.instance.CashAvailable(1), 30f);
            return;
        }

        Earn();
    }

    /// <summary>One round of the selling loop: drop what the stores take, serve, collect, or go catching.</summary>
    private void Earn()
    {
        if (OpenStores().Any(s => PlayerInventory.instance.Resource_Count(s.AnimalSpawner_script.animalPrefab!) > 0))
        {
            DropAll();
        }
        else if (OpenStores().Any(s => s.animalCount > 0) || Customers() > 0)
        {
            Serve();
            GoTo(PileSide);
            Wait(1f);
        }
        else
        {
            CatchUntilFull();
        }
    }

    /// <summary>Stands behind the counter while customers are about, for a while at most.</summary>
    private void Serve()
    {
        GoTo(ServeMat, near: 0.3f);
        WaitWhile(() => Customers() > 0 || OpenStores().Any(s => s.animalCount > 0), ServeSeconds);
    }

    private void DropAll()
    {
        foreach (var store in OpenStores())
        {
            if (PlayerInventory.instance.Resource_Count(store.AnimalSpawner_script.animalPrefab!) > 0)
            {
                GoTo(store.Transform.Position + new Vector3(0f, 0f, -3.3f));
                WaitWhile(() => PlayerInventory.instance.Resource_Count(store.AnimalSpawner_script.animalPrefab!) > 0, 10f);
            }
        }
    }

    /// <summary>Flies to the zone of the dearest kind the player may catch and sells, chases it until the backpack is full, and comes back.</summary>
    private void CatchUntilFull()
    {
        var level = PlayerLevel.instance.PlayerLevelValue;
        var zone = OpenStores()
            .Select(s => s.AnimalSpawner_script.animalPrefab!)
            .Where(kind => kind.level <= level)
            .OrderByDescending(kind => kind.level)
            .Select(kind => ZoneOf(kind))
            .First();
        CatchIn(zone, () => !PlayerInventory.instance.Capacity_Available());
    }

    /// <summary>Empties the backpack into the stores, then flies out for one animal of the rare store's kinds.</summary>
    private void CatchRare(StoreArea_Rare store, AnimalZone zone)
    {
        if (PlayerInventory.instance.Capacity_Count() > 0)
        {
            DropAll();
        }

        CatchIn(zone, () => store.BackpackHoldsRare || !PlayerInventory.instance.Capacity_Available());
    }

    /// <summary>Off the diving board and round the island by sea to <paramref name="zone"/>, chasing its animals until <paramref name="enough"/>, and back the same way.</summary>
    private void CatchIn(AnimalZone zone, Func<bool> enough)
    {
        var level = PlayerLevel.instance.PlayerLevelValue;
        var offshore = Offshore(zone.Transform.Position);
        GoTo(BoardFoot);
        Fly(BoardTip);
        if (offshore is { } outward)
        {
            Fly(outward);
        }

        var limit = World.Time.GameTime + 120f;
        Script.Press(Level1Session.Centre);
        while (!enough() && !RestartDue)
        {
            Assert.True(World.Time.GameTime < limit, $"still {PlayerInventory.instance.Capacity_Count()} caught at {Player.Position}: {Describe()}");
            Steer(NearestAnimal(zone, level));
        }

        Script.Release();
        Settle();
        Wait(1f);
        if (offshore is { } homeward)
        {
            Fly(homeward);
        }

        Fly(BoardTip);
        GoTo(BoardFoot);
    }

    /// <summary>Walks into the rare store on the side the player comes from and waits there while the backpack holds its kinds.</summary>
    private void GoInto(StoreArea_Rare store)
    {
        var centre = store.Transform.Position;
        var side = Ground(Player.Position - centre);
        var toward = MathF.Abs(side.X) > MathF.Abs(side.Y) ? new Vector3(MathF.Sign(side.X), 0f, 0f) : new Vector3(0f, 0f, MathF.Sign(side.Y));
        GoTo(centre + (toward * RareStoreSide), near: 0.3f);
        WaitWhile(() => store.BackpackHoldsRare, 10f);
    }

    /// <summary>The zone of the first rare kind of the store the player may catch; none below their level.</summary>
    private AnimalZone? RareZone(StoreArea_Rare store)
    {
        var level = PlayerLevel.instance.PlayerLevelValue;
        return store.animalPrefs.Where(kind => kind.level <= level).Select(ZoneOf).FirstOrDefault();
    }

    /// <summary>The locked cash area in view that costs least now.</summary>
    private CashArea NextCashArea() =>
        World.FindComponents<CashArea>().Where(a => !a.IsDone).MinBy(a => a.CostAmount_remain)
        ?? throw new InvalidOperationException($"no cash area left to open: {Describe()}");

    /// <summary>A point at sea level with the diving board, wide of the island, for a zone that lies beyond it; none for a zone off the north shore.</summary>
    private static Vector3? Offshore(Vector3 zone) =>
        zone.Z >= 0f ? null : new Vector3(MathF.CopySign(MathF.Max(MathF.Abs(zone.X), OffshoreX), zone.X), 0f, BoardTip.Z);

    private AnimalZone ZoneOf(Animal kind) => Zones().Single(z => z.GetComponent<AnimalSpawner>()!.animalPrefab!.animalType == kind.animalType);

    private List<StoreArea> OpenStores() => [.. World.FindComponents<StoreArea>()];

    private List<AnimalZone> Zones() => [.. World.FindComponents<AnimalZone>()];

    private int Customers() => World.FindComponents<CustomerStateManager>().Count();

    /// <summary>
    /// The nearest animal to chase. One that swims on unafraid inside the catching range is one the range did not
    /// take when it came in: chasing it would keep it inside, so the player goes for another and lets it come in again.
    /// </summary>
    private Vector3 NearestAnimal(AnimalZone zone, int level) =>
        zone.Transform.Children.Select(c => c.SceneObject.GetComponent<Animal>())
            .Where(a => a is { IsLive: true, SceneObject.IsDestroyPending: false } && a.level <= level && !IgnoredInRange(a))
            .Select(a => a!.Transform.Position)
            .DefaultIfEmpty(zone.Transform.Position)
            .MinBy(p => Vector3.Distance(p, Player.Position));

    private bool IgnoredInRange(Animal animal) =>
        animal.animalCondition_current == AnimalConditionEnum.normal && Vector3.Distance(animal.Transform.Position, Player.Position) < PlayerVisionContent.Radius;

    /// <summary>Walks the island's paths to <paramref name="target"/>, or goes straight there from off the paths.</summary>
    private void GoTo(Vector3 target, float near = 0.5f)
    {
        var path = World.Navigation().FindPath(Player.Position, target);
        var corners = path is { IsPartial: false } ? path.Corners.Skip(1).Select(c => new Vector3(c.X, 0f, c.Y)).ToList() : [];
        corners.Add(target);
        for (var i = 0; i < corners.Count && !RestartDue; i++)
        {
            Fly(corners[i], i == corners.Count - 1 ? near : 0.8f);
        }
    }

    /// <summary>Steers straight toward <paramref name="target"/> until within <paramref name="near"/>, then lets go.</summary>
    private void Fly(Vector3 target, float near = 0.8f)
    {
        var limit = World.Time.GameTime + 40f;
        Script.Press(Level1Session.Centre);
        while (Ground(target - Player.Position).Length() > near && !RestartDue)
        {
            Assert.True(World.Time.GameTime < limit, $"never reached {target} from {Player.Position}: {Describe()}");
            Steer(target);
        }

        Script.Release();
        Settle();
    }

    private void Steer(Vector3 target)
    {
        Script.SteerToward(Player.Position, target);
        Tick();
    }

    private void Press(Key key)
    {
        Script.PressKey(key).Wait(2);
        Settle();
    }

    /// <summary>A press and release on the middle of the button, where a finger would go.</summary>
    private void Tap(UIButton button)
    {
        var rect = button.GetComponent<UIRect>()!.GetScreenRect()!.Value;
        var point = new Vector2(rect.X + (rect.Width / 2f), Script.ScreenSize.Y - (rect.Y + (rect.Height / 2f)));
        Script.Press(point).Hold(1).Release().Wait(2);
        Settle();
    }

    /// <summary>Steps until the script has played out.</summary>
    private void Settle()
    {
        while (Script.PendingFrames > 0)
        {
            Tick();
        }
    }

    private void Wait(float seconds) => WaitWhile(() => true, seconds);

    private void WaitWhile(Func<bool> going, float limit)
    {
        var end = World.Time.GameTime + limit;
        while (going() && World.Time.GameTime < end && !RestartDue)
        {
            Tick();
        }
    }

    /// <summary>One frame, noting every step that has finished by its end.</summary>
    private void Tick()
    {
        World.Step(Frame);
        foreach (var name in chain)
        {
            if (!FinishedAt.ContainsKey(name) && save.GetBool(name))
            {
                FinishedAt[name] = Clock;
            }
        }
    }

    private static Vector2 Ground(Vector3 v) => new(v.X, v.Z);

    private string Describe() =>
        $"cash {Cash.instance.Cash_Get()}, level {PlayerLevel.instance.PlayerLevelValue}, backpack {PlayerInventory.instance.Capacity_Count()}, at {Player.Position}, customers {Customers()}";
}
