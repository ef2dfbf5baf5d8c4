using Menagerie.Content.Animals;
using Menagerie.Content.Character;
using Menagerie.Content.Screens;
using Menagerie.Content.Ship;
using Menagerie.Content.Sounds;
using Menagerie.Content.Spots;
using Menagerie.Core.GameEvents;
using Menagerie.Core.Resources;

namespace Menagerie.Content;

/// <summary>
/// "Level_1": the shop island in the sea, with the resource and events holders, the camera rig, the joystick
/// the player standing on the island near the diving board, and the screens: start screen, HUD and level-up menu.
/// </summary>
public static class Level1Scene
{
    public static readonly Vector3 PlayerStart = new(0f, 0f, -2f);

    public static void Build(World world)
    {
        Layers.SetCollisions(world);
        BuildHolders(world);
        Joystick.Build(world.CreateObject("InputManager"));
        CameraRig.Build(world).Transform.Position = PlayerStart;
        AudioContent.Build(world);
        Island.Build(world);
        IslandSpots.Build(world);
        IslandDecor.Build(world);
        var player = PlayerCharacter.Build(world, PlayerStart);
        AnimalZonesContent.Build(world);
        UpgradeSpotContent.Build(world);
        SpaceShipPlaceContent.Build(world, player);
        ScreensContent.Build(world);
    }

    /// <summary>The holders of the game's values and events, which every other object of the level reads.</summary>
    public static void BuildHolders(World world)
    {
        var assets = GameAssets.Of(world);
        world.CreateObject("GameResourceManager").AddComponent(new GameResourceManager
        {
            cash = assets.Cash,
            levelNumber = assets.LevelNumber,
            playerInfo = assets.PlayerInfo,
            playerInventory = assets.PlayerInventory,
            playerLevel = assets.PlayerLevel,
            playerStat_Capacity = assets.Capacity,
            playerStat_Speed = assets.Speed,
        });
        world.CreateObject("GameEventsManager").AddComponent(new GameEventsManager { gameStartEvent = assets.GameStart });
    }
}
