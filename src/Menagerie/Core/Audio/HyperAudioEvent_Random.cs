using Menagerie.Platform.Audio;

namespace Menagerie.Core.Audio;

/// <summary>A clip chosen at random from a list at each play, so a repeated sound does not tire the ear.</summary>
public sealed class HyperAudioEvent_Random : HyperAudioEvent
{
    public List<AudioClip> clips = [];

    public override AudioClip? GetClip(GameRandom random) => clips.Count == 0 ? null : clips[random.Range(0, clips.Count)];
}
