using Menagerie.Core.Audio;
using Menagerie.Core;
using Menagerie.Platform.Audio;
using Menagerie.UI.Settings;

namespace Menagerie.Content.Sounds;

/// <summary>
/// A scene's sound: the shared one-shot player with the button click and the level-up fanfare, and the audio
/// manager playing the sea. The manager is made by the first scene that asks and kept across scene loads, so the
/// sea that begins under the loading screen rolls on into the level without starting over.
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
        player.AddComponent<SoundSwitchAtStart>();
        if (WorldSingleton.In<AudioManager>(world) is not null)
        {
            return;
        }

        var manager = world.CreateObject("AudioManager");
        manager.DontDestroyOnLoad();
        manager.AddComponent<AudioManager>();
        manager.AddComponent(new SeaAmbience
        {
            loopSound = new HyperAudioEvent_loop { clip = GameSounds.SeaAmbience, clipType = ClipType.music },
        });
    }
}
