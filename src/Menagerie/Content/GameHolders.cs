using Menagerie.Core.GameEvents;
using Menagerie.Core.Resources;

namespace Menagerie.Content;

/// <summary>The resource and events holders every scene of the game starts with, over the game's one set of assets.</summary>
public static class GameHolders
{
    public static GameAssets Build(World world)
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
        return assets;
    }
}
