namespace Menagerie.Platform.Audio;

public static class AudioWorldExtensions
{
    /// <summary>The world's audio, made on first use.</summary>
    public static AudioSystem Audio(this World world) => world.GetOrAddSystem(static w => new AudioSystem(w));
}
