using Menagerie.Core.PlayerValues;
using Menagerie.Platform.Audio;

namespace Menagerie.Core.Audio;

/// <summary>Sounds the fanfare each time the player level rises, whichever spot or shortcut raised it.</summary>
public sealed class LevelUpSound : Component
{
    public AudioClip? levelUpSound;

    protected override void Start() => SubscribeUntilDestroyed(PlayerLevel.instance.LevelUpEvent, () => AudioPlayer.Play(levelUpSound));
}
