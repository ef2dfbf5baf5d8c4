using Menagerie.Platform.Animation;
using Menagerie.Progression;

namespace Menagerie.Content.Ship;

/// <summary>
/// Poses the saucer's hull: a slow hover bob and sway, a lean into the direction it speeds up in, and a springy
/// dip each time "GetIn" plays, as if the rider's weight landed in the seat.
/// </summary>
public sealed class ShipHoverMotion(Transform hull) : IAnimatorMotion
{
    public const float GetInSeconds = 0.6f;

    private const float BobHeight = 0.12f;
    private const float BobsPerSecond = 0.5f;
    private const float SwayDegrees = 2.5f;
    private const float DipDepth = 0.35f;

    private float phase;

    public void Apply(Animator animator, float animationSeconds)
    {
        phase += animationSeconds * BobsPerSecond * MathF.Tau;
        var dip = animator.IsInState(SpaceShipManager.GetInState) ? Dip(animator.NormalizedTime) : 0f;
        hull.LocalPosition = new Vector3(0f, (MathF.Sin(phase) * BobHeight) - dip, 0f);
        hull.LocalEulerAngles = new Vector3(MathF.Sin(phase * 0.7f) * SwayDegrees, 0f, MathF.Cos(phase * 0.9f) * SwayDegrees);
    }

    // Down quickly, then back up past the rest and settling: a damped bounce over the state's length.
    private static float Dip(float t) => DipDepth * MathF.Sin(t * MathF.PI * 2f) * (1f - t) * (t < 0.5f ? 1f : 0.5f);
}
