namespace Menagerie.Core.Audio;

/// <summary>The category of a sound; each has its own pool of sources in the audio manager.</summary>
public enum ClipType
{
    music = 0,
    sfx = 1,
}
