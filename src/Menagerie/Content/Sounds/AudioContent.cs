using Menagerie.Core.Audio;
using Menagerie.Platform.Audio;

namespace Menagerie.Content.Sounds;

/// <summary>
/// The level's sound: the shared one-shot player with the button click and the level-up fanfare, and the audio
/// manager playing the sea.
/// </summary>
public static class AudioContent
{
    public static void Build(World world)
    {
        var player = world.CreateObject("AudioPlayer");
        var source = player.AddComponent(new AudioSource { MaxVoicesPerClip = GameSounds.VoicesPerClip, RepeatGapSeconds = GameSounds.RepeatGapSeconds });
        player.AddComponent(new AudioPlayer { audioSource = source });
        player.AddComponent(new ClickSound { clickSound = GameSounds.Click });
        player.AddComponent(new LevelUpSound { levelUpSound = GameSounds.LevelUp });

        var manager = world.CreateObject("AudioManager");
        manager.AddComponent<AudioManager>();
        manager.AddComponent(new SeaAmbience
        {
            loopSound = new HyperAudioEvent_loop { clip = GameSounds.SeaAmbience, clipType = ClipType.music },
        });
    }
}
