using Menagerie.Content;
using Menagerie.Platform;

namespace Menagerie.Showcase;

/// <summary>
/// "Level_1" as the game opens it, with its screens' places logged for the windowed tests, and the first level-up
/// on the L key, as a paid cash area brings it.
/// </summary>
public static class ScreensScene
{
    public const string Name = "Level_1 screens";

    /// <summary>The elements whose places are logged, by the path of names down to their object, and the label they are logged under.</summary>
    public static readonly IReadOnlyList<(string Element, string Label)> Logged =
    [
        ("StartCanvas/StartPanel/Content/StartButton/Prompt", "prompt"),
        (Hud + "Cash", "cash"),
        (Hud + "Cash/Amount", "cash amount"),
        (Hud + "Backpack", "backpack"),
        (Hud + "Level", "level"),
        (Hud + "AnimalList", "animal list"),
        (Hud + "TutorialHint", "hint line"),
        (Card, "level-up card"),
        (Card + "/Face/Preview", "preview"),
    ];

    private const string Hud = "HudCanvas/GamePlayPanel/Content/";
    private const string Card = "LevelUpCanvas/LevelUpMenu/Content/Card";

    public static void Build(World world)
    {
        Level1Scene.Build(world);
        world.CreateObject("ScreenPlaces").AddComponent(new ScreenPlaces { logged = Logged });
        world.CreateObject("LevelUpKey").AddComponent(new LevelUpOnKey());
    }
}
