using Menagerie.UI;

namespace Menagerie.Content.Screens;

/// <summary>The level's screens, back to front: the HUD, the level-up menu, and the start screen over both.</summary>
public static class ScreensContent
{
    public const int HudOrder = 10;
    public const int MenuOrder = 20;
    public const int StartOrder = 30;

    /// <summary>Builds the screens and returns the HUD's panel, which other content adds to, and the level-up card.</summary>
    public static (GamePlayPanel Hud, LevelUpMenu LevelUp) Build(World world)
    {
        var preview = PreviewStageContent.Build(world);
        var hud = HudContent.Build(UiKit.OverlayCanvas(world, "HudCanvas", HudOrder, HudContent.LeastRoom));
        var settings = UiKit.OverlayCanvas(world, "SettingsCanvas", HudOrder + 1);
        SettingsDrawerContent.Build(settings);
        MuteButtonContent.Build(settings);
        var levelUp = LevelUpMenuContent.Build(UiKit.OverlayCanvas(world, "LevelUpCanvas", MenuOrder), preview);
        StartScreenContent.Build(UiKit.OverlayCanvas(world, "StartCanvas", StartOrder, StartScreenContent.LeastRoom));
        return (hud, levelUp);
    }
}
