using Menagerie.Platform.Audio;

namespace Menagerie.Core.Audio;

/// <summary>The clips of a list in turn, starting again after the last; the place is kept for the asset's life.</summary>
public sealed class HyperAudioEvent_Sequenced : HyperAudioEvent
{
    public List<AudioClip> clips = [];

    public int CurrentIndex { get; private set; }

    public override AudioClip? GetClip(GameRandom random)
    {
        if (clips.Count == 0)
        {
            return null;
        }

        var clip = clips[CurrentIndex % clips.Count];
        CurrentIndex = (CurrentIndex + 1) % clips.Count;
        return clip;
    }
}
