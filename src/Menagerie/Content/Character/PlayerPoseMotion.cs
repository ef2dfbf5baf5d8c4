/*
 * Each call to Apply first advances the stride phase, the clock and the two blend weights, and
 * then the three Pose methods turn those shared fields into local rotations and a position. The
 * pose is written outright rather than added to, so nothing accumulates on the transforms; only
 * the fields carry over between calls. The air and cheer weights ease between 0 and 1, which lets
 * walking, flying and cheering cross-fade.
 */
using Menagerie.Platform.Animation;
using Menagerie.Player;

namespace Menagerie.Content.Character;

/// <summary>
/// Poses the player's model from the animator: "speed" drives a walk cycle, "isAir" a hovering flying pose with
/// the legs trailing, "isShabash" a cheer with the arms up, and the "GetIn" state a short hop.
/// </summary>
public sealed class PlayerPoseMotion(PlayerModelParts parts) : IAnimatorMotion
{
    private const float StridesPerSecondAtFullSpeed = 1.6f;
    private const float LegSwingDegrees = 38f;
    private const float ArmSwingDegrees = 30f;
    private const float BlendRate = 8f;
    private const float HoverHeight = 0.55f;
    private const float HopHeight = 0.7f;

    private float stridePhase;
    private float clock;
    private float airBlend;
    private float cheerBlend;

    public void Apply(Animator animator, float animationSeconds)
    {
        clock += animationSeconds;
        var speed = Math.Clamp(animator.GetFloat(PlayerMovement.SpeedParameter), 0f, 1f);
        // The phase is accumulated instead of computed from the clock, so a change of speed alters
        // the pace without making the legs jump. At speed 0.5 it advances 0.8 strides a second.
        stridePhase += animationSeconds * StridesPerSecondAtFullSpeed * MathF.Tau * speed;
        airBlend = Blend.Toward(airBlend, animator.GetBool(PlayerMovement.AirParameter) ? 1f : 0f, BlendRate, animationSeconds);
        cheerBlend = Blend.Toward(cheerBlend, animator.GetBool(PlayerMovement.CheerParameter) ? 1f : 0f, BlendRate, animationSeconds);

        PoseLegs(speed);
        PoseArms(speed);
        PoseBody(animator);
    }

    private void PoseLegs(float speed)
    {
        var swing = MathF.Sin(stridePhase) * LegSwingDegrees * speed * (1f - airBlend);
        var trail = 35f * airBlend;
        parts.LegLeft.LocalEulerAngles = new Vector3(swing + trail, 0f, 0f);
        parts.LegRight.LocalEulerAngles = new Vector3(-swing + trail, 0f, 0f);
    }

    private void PoseArms(float speed)
    {
        var swing = MathF.Sin(stridePhase) * ArmSwingDegrees * speed * (1f - airBlend);
        var wave = MathF.Sin(clock * 12f) * 15f;
        // At full cheer the arms sway between -175 and -145 degrees.
        var raised = (-160f + wave) * cheerBlend;
        var spread = 55f * airBlend * (1f - cheerBlend);
        parts.ArmLeft.LocalEulerAngles = new Vector3(-swing + raised, 0f, -spread);
        parts.ArmRight.LocalEulerAngles = new Vector3(swing + raised, 0f, spread);
    }

    private void PoseBody(Animator animator)
    {
        // The absolute sine gives two rises per stride, one for each leg's forward swing.
        var bob = MathF.Abs(MathF.Sin(stridePhase)) * 0.06f * (1f - airBlend);
        var hover = (HoverHeight + (MathF.Sin(clock * 3f) * 0.08f)) * airBlend;
        var jump = MathF.Abs(MathF.Sin(clock * 9f)) * 0.25f * cheerBlend;
        // Half a sine wave over the state: 0 at the start, 0.7 at normalized time 0.5, and 0 again
        // at 1.
        var hop = animator.IsInState(PlayerMovement.GetInState) ? MathF.Sin(MathF.PI * animator.NormalizedTime) * HopHeight : 0f;
        parts.Pose.LocalPosition = new Vector3(0f, bob + hover + jump + hop, 0f);
        parts.Pose.LocalEulerAngles = new Vector3(22f * airBlend, 0f, 0f);
    }
}
