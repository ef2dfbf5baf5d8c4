using Menagerie.Core.Audio;
using Menagerie.Platform;
using Menagerie.Platform.Audio;

namespace Menagerie.Tests.Core.Audio;

/// <summary>A recording sound device with the shared audio player on it, for a test that listens to what the game plays.</summary>
public static class Speaker
{
    public static SilentAudioBackend Listen(World world)
    {
        var backend = new SilentAudioBackend();
        world.Audio().Backend = backend;
        var holder = world.CreateObject("AudioPlayer");
        holder.AddComponent(new AudioPlayer { audioSource = holder.AddComponent<AudioSource>() });
        return backend;
    }
}
