using Menagerie.Platform.Rendering;
using Menagerie.Platform.UI;

namespace Menagerie.UI.Settings;

/// <summary>
/// The speaker button that mutes and unmutes the game at a press. It flips the same sound switch as the settings
/// drawer, which brings the audio player's mute along, so the two never disagree; its picture follows the switch
/// whoever changes it.
/// </summary>
public sealed class MuteBtn : Component
{
    public UIImage? muteImage;
    public Sprite? muteSprite;
    public Sprite? unMuteSprite;

    public void OnClick() => SoundSwitch.Toggle(World);

    protected override void Awake() => SubscribeUntilDestroyed(SoundSwitch.Changed(World), Refresh);

    /// <summary>After every Awake, so the audio player is there to follow the stored switch.</summary>
    protected override void Start()
    {
        SoundSwitch.Apply(World);
        Refresh();
    }

    private void Refresh()
    {
        if (muteImage is not null)
        {
            muteImage.Sprite = SoundSwitch.IsOn(World) ? unMuteSprite : muteSprite;
        }
    }
}
