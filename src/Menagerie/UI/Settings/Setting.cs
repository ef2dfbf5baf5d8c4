using Menagerie.Platform.Animation;
using Menagerie.Platform.Input;
using Menagerie.Platform.Rendering;
using Menagerie.Platform.UI;

namespace Menagerie.UI.Settings;

/// <summary>
/// The settings drawer behind the gear button, with a sound switch and a vibration switch that persist. On a desktop
/// the vibration switch drives a gamepad's rumble; without a pad it shows off and cannot be pressed, but stays in view.
/// </summary>
public sealed class Setting : Component
{
    public const string vibrationKey = VibrationSwitch.VibrateKey;
    public const string soundKey = SoundSwitch.SoundKey;
    public const string OpenClip = "Setting_Open";
    public const string CloseClip = "Setting_Close";

    public UIImage? vibrationIcon;
    public UIImage? soundIcon;
    public Sprite? vibrateOff;
    public Sprite? vibrateOn;
    public Sprite? soundOff;
    public Sprite? soundOn;
    public ClipPlayer? anim;
    public bool isOpen;

    /// <summary>The vibration switch's button, which a missing gamepad makes unpressable.</summary>
    public UIButton? vibrationButton;

    private bool padSeen;

    public static bool isVibrationOn => VibrationSwitch.IsOn(World.Current);

    public static bool isSoundOn => SoundSwitch.IsOn(World.Current);

    public void OnGearClick()
    {
        anim?.Play(isOpen ? CloseClip : OpenClip);
        isOpen = !isOpen;
    }

    public void OnVibrateClick()
    {
        VibrationSwitch.Set(World, !VibrationSwitch.IsOn(World));
        ShowVibration();
        VibrationSwitch.Pulse(World, 0.6f, 0.2f);
    }

    /// <summary>The picture follows through <see cref="SoundSwitch.Changed"/>, as it does for the mute button.</summary>
    public void OnSoundClick() => SoundSwitch.Toggle(World);

    protected override void Awake()
    {
        isOpen = false;
        padSeen = World.Input().IsPadConnected;
        SubscribeUntilDestroyed(SoundSwitch.Changed(World), ShowSound);
        ShowVibration();
        ShowSound();
    }

    /// <summary>After every Awake, so the audio player is there to follow the stored switch.</summary>
    protected override void Start() => SoundSwitch.Apply(World);

    protected override void Update()
    {
        if (World.Input().IsPadConnected != padSeen)
        {
            padSeen = !padSeen;
            ShowVibration();
        }
    }

    private void ShowVibration()
    {
        if (vibrationButton is not null)
        {
            vibrationButton.Interactable = padSeen;
        }

        Show(vibrationIcon, padSeen && VibrationSwitch.IsOn(World) ? vibrateOn : vibrateOff);
    }

    private void ShowSound() => Show(soundIcon, SoundSwitch.IsOn(World) ? soundOn : soundOff);

    private static void Show(UIImage? icon, Sprite? picture)
    {
        if (icon is not null)
        {
            icon.Sprite = picture;
        }
    }
}
