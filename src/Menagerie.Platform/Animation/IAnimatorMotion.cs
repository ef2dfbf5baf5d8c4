namespace Menagerie.Platform.Animation;

/// <summary>
/// Content's procedural motion behind an <see cref="Animator"/>: reads its parameters and state each frame
/// and poses the model (a walk cycle from "speed", a flying pose from "isAir").
/// </summary>
public interface IAnimatorMotion
{
    /// <summary>Runs once per frame after the animator has moved on by <paramref name="animationSeconds"/> (frame time × speed).</summary>
    void Apply(Animator animator, float animationSeconds);
}
