using Menagerie.Content.Animals;
using Menagerie.Content.Character;
using Menagerie.Content.Doors;
using Menagerie.Content.Guide;
using Menagerie.Content.Pause;
using Menagerie.Content.Screens;
using Menagerie.Content.Ship;
using Menagerie.Content.Shop;
using Menagerie.Content.Sounds;
using Menagerie.Content.Spots;
using Menagerie.Content.Tutorial;
using Menagerie.Content.Upgrades;
using Menagerie.Content.Wayfinding;
using Menagerie.Presentation;

namespace Menagerie.Content;

/// <summary>
/// "Level_1": the shop island in the sea, with the resource and events holders, the camera rig, the joystick
/// the player standing on the island near the diving board, the screens (start screen, HUD and level-up menu) and
/// the tutorial.
/// </summary>
public static class Level1Scene
{
    /// <summary>The player starts on the fish store's cash area, which pays itself off with the start cash.</summary>
    public static readonly Vector3 PlayerStart = IslandSpots.FishCashArea;

    public static void Build(World world)
    {
        Layers.SetCollisions(world);
        GameHolders.Build(world);
        Joystick.Build(world.CreateObject("InputManager"));
        var rig = CameraRig.Build(world);
        rig.Transform.Position = PlayerStart;
        AudioContent.Build(world);
        Island.Build(world);
        IslandLawn.Build(world);
        IslandPaths.Build(world);
        IslandDecor.Build(world);
        var shop = ShopContent.Build(world);
        var rare = RareIsletContent.Build(world);
        IslandDoorsContent.Build(world, shop.allStores, rare.CashArea);
        IslandNavigation.Build(world);
        var player = PlayerCharacter.Build(world, PlayerStart);
        world.CreateObject("OcclusionFade").AddComponent(new OcclusionFade { keeper = player.Transform });
        var zones = AnimalZonesContent.Build(world);
        var upgradeSpot = UpgradeSpotContent.Build(world);
        var upgradeMenu = UpgradeMenuContent.Build(world);
        SpaceShipPlaceContent.Build(world, player);
        var (hud, levelUp) = ScreensContent.Build(world);
        PauseMenuContent.Build(world);
        HomeMarkerContent.Build(world);
        DeveloperShortcutsContent.Build(world, player);
        GlowMaterial.Register(world);
        TutorialContent.Build(world, new TutorialTargets(hud, levelUp, rig, zones, shop, upgradeSpot, upgradeMenu, rare.Store));
    }
}
