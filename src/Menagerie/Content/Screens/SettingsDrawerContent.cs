/*
 * Builds the gear button and its drawer on a canvas and ties them to one Setting component, which
 * receives the clicks. Build makes the objects first, because Setting is created with their icons,
 * a button and the clip player, and subscribes the clicks last. The clips address the drawer by
 * the name "Drawer", so that name must match the object's. MuteButtonContent also reads the margin
 * and button size to place its button beside the gear.
 */
using Menagerie.Platform.Animation;
using Menagerie.Platform.Rendering;
using Menagerie.Platform.UI;
using Menagerie.Presentation;
using Menagerie.UI.Settings;

namespace Menagerie.Content.Screens;

/// <summary>
/// The gear button in the bottom-left corner and the drawer it opens above itself, holding the sound and the
/// vibration switches. The drawer pops up from the gear and folds back into it.
/// </summary>
public static class SettingsDrawerContent
{
    public const float Margin = 32f;
    public const float ButtonSize = 112f;
    private const float OpenSeconds = 0.18f;
    private static readonly Vector2 BottomLeft = Vector2.Zero;

    public static Setting Build(SceneObject canvas)
    {
        var gear = UiKit.Box(canvas, "Gear", BottomLeft, BottomLeft, new Vector2(Margin), new Vector2(ButtonSize));
        UiKit.Image(gear, SettingsIcons.Gear, Color.White, blocksPointer: true);
        var gearButton = gear.AddComponent<UIButton>();
        gear.AddComponent<EdgeMarkerObstacle>();

        // The card is 128 wide and starts at 24, so its middle, 88, matches that of the gear,
        // which spans 32 to 144. Its bottom is at 156, 12 above the gear. The height of 260 fits
        // two switches of 112 and three gaps of 12.
        var drawer = UiKit.Card(canvas, "Drawer", BottomLeft, BottomLeft, new Vector2(Margin - 8f, Margin + ButtonSize + 12f), new Vector2(ButtonSize + 16f, (2f * ButtonSize) + 36f), 64f, ScreenPalette.Card);
        var (soundIcon, soundButton) = Switch(drawer, "Sound", 12f + ButtonSize + 12f);
        var (vibrationIcon, vibrationButton) = Switch(drawer, "Vibration", 12f);
        // The drawer starts hidden; the open clip's first key switches it on.
        drawer.SetActive(false);

        var setting = canvas.AddComponent(new Setting
        {
            soundIcon = soundIcon,
            vibrationIcon = vibrationIcon,
            soundOn = SettingsIcons.SoundOn,
            soundOff = SettingsIcons.SoundOff,
            vibrateOn = SettingsIcons.VibrateOn,
            vibrateOff = SettingsIcons.VibrateOff,
            vibrationButton = vibrationButton,
            anim = Clips(canvas),
        });
        gearButton.OnClick.Subscribe(setting.OnGearClick);
        soundButton.OnClick.Subscribe(setting.OnSoundClick);
        vibrationButton.OnClick.Subscribe(setting.OnVibrateClick);
        return setting;
    }

    private static (UIImage Icon, UIButton Button) Switch(SceneObject drawer, string name, float bottom)
    {
        var box = UiKit.Box(drawer, name, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, bottom), new Vector2(ButtonSize));
        var icon = UiKit.Image(box, null, Color.White, blocksPointer: true);
        return (icon, box.AddComponent<UIButton>());
    }

    /// <summary>"Setting_Open" shows the drawer and swells it out of the gear; "Setting_Close" shrinks it back and hides it.</summary>
    private static ClipPlayer Clips(SceneObject canvas)
    {
        // Swells from 0.3 to 1.06 at 0.126 seconds, then settles at 1 by 0.18.
        var grow = new AnimationCurve(new Keyframe(0f, 0.3f), new Keyframe(OpenSeconds * 0.7f, 1.06f), new Keyframe(OpenSeconds, 1f));
        var shrink = AnimationCurve.Linear(0f, 1f, OpenSeconds, 0.3f);
        var clips = canvas.AddComponent<ClipPlayer>();
        clips.AddClip(new AnimationClip(Setting.OpenClip).Active("Drawer", (0f, true)).Scale("Drawer", grow));
        // Hiding waits for the last key at 0.18 seconds, or the shrink would not be seen.
        clips.AddClip(new AnimationClip(Setting.CloseClip).Scale("Drawer", shrink).Active("Drawer", (0f, true), (OpenSeconds, false)));
        return clips;
    }
}
