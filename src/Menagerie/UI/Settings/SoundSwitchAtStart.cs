namespace Menagerie.UI.Settings;

/// <summary>
/// Brings the audio player's mute in line with the stored sound switch as its scene starts, for a scene (the loading
/// screen) that has none of the controls that do so themselves.
/// </summary>
public sealed class SoundSwitchAtStart : Component
{
    protected override void Start() => SoundSwitch.Apply(World);
}
