using Menagerie.Platform.Rendering;
using Menagerie.Platform.UI;
using Menagerie.Presentation;
using Menagerie.UI.Settings;

namespace Menagerie.Content.Screens;

/// <summary>The speaker button to the right of the gear: one press silences the game, the next brings the sound back.</summary>
public static class MuteButtonContent
{
    private const float Gap = 16f;
    private static readonly Vector2 BottomLeft = Vector2.Zero;

    public static MuteBtn Build(SceneObject canvas)
    {
        var size = SettingsDrawerContent.ButtonSize;
        var margin = SettingsDrawerContent.Margin;
        var box = UiKit.Box(canvas, "Mute", BottomLeft, BottomLeft, new Vector2(margin + size + Gap, margin), new Vector2(size));
        var image = UiKit.Image(box, SettingsIcons.Unmuted, Color.White, blocksPointer: true);
        var mute = box.AddComponent(new MuteBtn { muteImage = image, muteSprite = SettingsIcons.Muted, unMuteSprite = SettingsIcons.Unmuted });
        box.AddComponent<UIButton>().OnClick.Subscribe(mute.OnClick);
        box.AddComponent<EdgeMarkerObstacle>();
        return mute;
    }
}
