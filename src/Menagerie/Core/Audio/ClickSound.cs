using Menagerie.Platform.Audio;
using Menagerie.Platform.UI;

namespace Menagerie.Core.Audio;

/// <summary>Gives every button of the world the same click, so no panel needs to remember its own.</summary>
public sealed class ClickSound : Component
{
    public AudioClip? clickSound;

    protected override void Awake() => SubscribeUntilDestroyed(World.UI().ButtonClicked, _ => AudioPlayer.Play(clickSound));
}
