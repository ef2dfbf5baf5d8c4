/*
 * Hands the base class's PlayClip its one clip without drawing from the random generator.
 */
using Menagerie.Platform.Audio;

namespace Menagerie.Core.Audio;

/// <summary>One clip, every time.</summary>
public sealed class HyperAudioEvent_Simple : HyperAudioEvent
{
    public AudioClip? clip;

    public override AudioClip? GetClip(GameRandom random) => clip;
}
