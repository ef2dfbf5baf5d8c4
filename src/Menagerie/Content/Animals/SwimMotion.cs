using Menagerie.Platform.Animation;

namespace Menagerie.Content.Animals;

/// <summary>
/// Poses an animal's body: a sway and a bob while it swims (faster as the animator speeds up when it flees),
/// and a quick roll once it plays "Death" on its way into the backpack.
/// </summary>
public sealed class SwimMotion(Transform body) : IAnimatorMotion
{
    public const string SwimState = "Swim";
    public const string DeathState = "Death";

    private const float StrokesPerSecond = 1.6f;
    private const float SwayDegrees = 9f;
    private const float BobHeight = 0.08f;
    private const float DeathRollDegreesPerSecond = 900f;

    private float phase;
    private float roll;

    public void Apply(Animator animator, float animationSeconds)
    {
        if (animator.IsInState(DeathState))
        {
            roll += DeathRollDegreesPerSecond * animationSeconds;
            body.LocalRotation = Rotations.FromEuler(0f, 0f, roll);
            return;
        }

        phase += animationSeconds * StrokesPerSecond * 2f * MathF.PI;
        body.LocalRotation = Rotations.FromEuler(0f, MathF.Sin(phase) * SwayDegrees, 0f);
        body.LocalPosition = new Vector3(0f, MathF.Sin(phase * 0.5f) * BobHeight, 0f);
    }
}
