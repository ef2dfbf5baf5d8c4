namespace Menagerie.Platform.Animation;

public static class AnimationWorldExtensions
{
    /// <summary>The world's animation, made on first use.</summary>
    public static AnimationSystem Animation(this World world) => world.GetOrAddSystem(static _ => new AnimationSystem());
}
