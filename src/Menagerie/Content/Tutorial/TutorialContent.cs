using Menagerie.Content.Animals;
using Menagerie.Content.Guide;
using Menagerie.Core.PlayerValues;
using Menagerie.Presentation;
using Menagerie.Progression;
using Menagerie.Tutorial;

namespace Menagerie.Content.Tutorial;

/// <summary>
/// The tutorial of Level_1: the guide arrow, the hint line and the "Tutorial" object with one object per step, in
/// the order they are played. A step's object name is the key of its finished flag in the save.
/// </summary>
public static class TutorialContent
{
    public const string RootName = "Tutorial";

    /// <summary>
    /// The share of the rig's chase rate (4 a second) the camera drifts at while it shows something: 2 a second
    /// eases it nearly all the way there within the two or three seconds of a focus, without a jump.
    /// </summary>
    public const float FocusDrift = 0.5f;

    public static TutorialManager Build(World world, TutorialTargets targets)
    {
        var arrow = GuideArrowContent.Build(world, targets.Hud);
        arrow.SceneObject.AddComponent(new GuideGlint { arrow = arrow });
        var root = world.CreateObject(RootName);
        var manager = root.AddComponent<TutorialManager>();
        var chain = new TutorialChain(root, arrow, TutorialHintContent.Build(targets.Hud));
        var shop = targets.Shop;
        var cashier = shop.cashier!;
        var fish = AnimalTemplates.Prefab(AnimalKinds.Fish, world);

        chain.Add("Tutorial_CatchFish", "Fly over the sea to catch fish", new TutorialStep_CatchFish
        {
            animal = fish,
            animalHolderTransform = targets.Zones.Single(z => z.Name == AnimalZonesContent.ZoneName(AnimalKinds.Fish)).Transform,
        });
        chain.Add("Tutorial_DropFish", "Drop the fish into the pool", new TutorialStep_DropFish
        {
            animal = fish,
            targetTransform = Glowing(shop.allStores[0].Store!.SceneObject),
            customerSpawner = shop,
        });
        chain.Add("Tutorial_CashierDelay", "Wait for your first customer", new TutorialStep_CashierDelay { cashier = cashier });
        chain.Add("Tutorial_FocusCustomer", "A customer is waiting to pay!", new TutorialStep_FocusCustomer
        {
            cameraManager = targets.Rig,
            targetFocus = cashier.waitingPoints[0],
            chaseLerpSpeed_factor = FocusDrift,
        });
        var cashierStep = chain.Add("Tutorial_Cashier", "Stand at the counter to get paid", new TutorialStep_Cashier
        {
            cashier = cashier,
            targetTransform = ServeMat(cashier.Transform),
        });
        shop.moneyStackHelper!.tutorialStep_Cashier = cashierStep;
        chain.Add("Tutorial_GrabCash", "Pick up your money", new TutorialStep_GrabCash
        {
            moneyStackHelper = shop.moneyStackHelper,
            targetTransform = Glowing(shop.moneyStackHelper.SceneObject),
        });
        chain.Add("Tutorial_OpenStore1", "Stand on the cash area to open a pool", new TutorialStep_OpenStore1
        {
            cashArea = shop.allStores[1],
            targetTransform = Glowing(shop.allStores[1].SceneObject),
        });
        chain.Add("Tutorial_UpgradeDelay", string.Empty, new TutorialStep_UpgradeDelay { levelUpMenu = targets.LevelUp });
        chain.Add("Tutorial_UpgradePlayer", "Buy an upgrade at the upgrade spot", UpgradeStep(targets));
        chain.Add("Tutorial_OpenStore2", "Open the turtle pen next", new TutorialStep_OpenStore2
        {
            cashArea = shop.allStores[2],
            targetTransform = Glowing(shop.allStores[2].SceneObject),
            cameraManager = targets.Rig,
            chaseLerpSpeed_factor = FocusDrift,
        });
        AddRareSteps(chain, targets);
        return manager;
    }

    private static void AddRareSteps(TutorialChain chain, TutorialTargets targets)
    {
        var store = targets.RareStore;
        var plainHint = RareHintContent.Build(targets.Hud);
        chain.Add("Tutorial_RareWait", "Catch a golden animal far out at sea", new TutorialStep_RareWait
        {
            storeArea_Rare = store,
            targetTransform = store.Transform,
            hint_belowLevel = "Reach level {0} to catch golden animals",
        });
        chain.Add("Tutorial_RareFocus", string.Empty, new TutorialStep_RareFocus
        {
            targetFocus = store.Transform,
            simpleTutorialObject = plainHint,
            cameraManager = targets.Rig,
            chaseLerpSpeed_factor = FocusDrift,
        });
        chain.Add("Tutorial_RareDrop", "Bring the golden animal to the lagoon", new TutorialStep_RareDrop
        {
            storeArea_Rare = store,
            targetTransform = Glowing(store.SceneObject),
            simpleTutorialObject = plainHint,
        });
    }

    private static TutorialStep_UpgradePlayer UpgradeStep(TutorialTargets targets)
    {
        var packs = targets.UpgradeMenu.SceneObject.GetComponentsInChildren<UpgradePack>(includeInactive: true);
        var spot = targets.UpgradeSpot;
        spot.activeGraphic?.AddComponent(new GlowLine { IncludeChildren = true });
        return new TutorialStep_UpgradePlayer
        {
            targetTransform = spot.Transform,
            cameraManager = targets.Rig,
            chaseLerpSpeed_factor = FocusDrift,
            upgradePack_capacity = packs.Single(p => p.playerStat is PlayerStat_Capacity),
            upgradePack_speed = packs.Single(p => p.playerStat is PlayerStat_Speed),
            upgradeMenu = targets.UpgradeMenu,
            upgradeArea = spot,
        };
    }

    /// <summary>The mat behind the counter, where the player stands to serve.</summary>
    private static Transform ServeMat(Transform kiosk) => kiosk.Children.Single(c => c.SceneObject.Name == "ServeMat");

    /// <summary>Gives a spot a glint over its meshes, for the guide to sweep while it points there.</summary>
    private static Transform Glowing(SceneObject spot)
    {
        spot.AddComponent(new GlowLine { IncludeChildren = true });
        return spot.Transform;
    }
}
