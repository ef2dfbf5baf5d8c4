using Menagerie.Animals;
using Menagerie.Economy;
using Menagerie.Presentation;
using Menagerie.Progression;
using Menagerie.UI;

namespace Menagerie.Content.Tutorial;

/// <summary>What the tutorial's steps point at, wait for and change in Level_1.</summary>
public sealed record TutorialTargets(
    GamePlayPanel Hud,
    LevelUpMenu LevelUp,
    CameraManager Rig,
    IReadOnlyList<AnimalZone> Zones,
    CustomerSpawner Shop,
    UpgradeArea UpgradeSpot,
    UpgradeMenu UpgradeMenu,
    StoreArea_Rare RareStore);
