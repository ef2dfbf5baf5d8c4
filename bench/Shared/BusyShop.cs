using Menagerie.Content;
using Menagerie.Content.Shop;
using Menagerie.Platform;
using Menagerie.Platform.Scenes;
using Menagerie.Platform.Storage;
using Menagerie.Player;
using Menagerie.UI;

namespace Menagerie.Bench;

/// <summary>
/// "Level_1" with its shop in full swing: every store open and full, customers switched on so fifteen of them walk,
/// watch, queue and pay, and the player serving at the kiosk, so the money pile keeps growing.
/// </summary>
internal static class BusyShop
{
    public const string SceneName = "Level_1_busy";
    public const int AnimalsPerStore = 24;

    public static void Register(World world) => world.Scenes.Register(SceneName, Build);

    private static void Build(World world)
    {
        Seed(world.Store);
        RunStart.Of(world).HasStarted = true;
        Level1Scene.Build(world);
        world.CreateObject("ServeAtKiosk").AddComponent<ServeAtKiosk>();
    }

    private static void Seed(IKeyValueStore save)
    {
        foreach (var site in ShopLayout.Stores)
        {
            save.SetBool("cashArea" + site.ExtraKey, true);
            save.SetInt("storeCount_" + site.ExtraKey, AnimalsPerStore);
        }

        save.SetInt("playerLevel", ShopLayout.Stores.Count);
        save.SetBool("CustomerCreateEnable", true);
    }

    /// <summary>Puts the player on the mat behind the kiosk's counter as the level starts.</summary>
    private sealed class ServeAtKiosk : Component
    {
        protected override void Start() => PlayerManager.instance!.Transform.Position = IslandSpots.Kiosk + KioskContent.ServeMat;
    }
}
