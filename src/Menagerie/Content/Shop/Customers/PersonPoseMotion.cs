using Menagerie.Economy;
using Menagerie.Platform.Animation;
using Menagerie.Platform.Navigation;
using Menagerie.Platform.Rendering;

namespace Menagerie.Content.Shop.Customers;

/// <summary>
/// Poses a person: a walk cycle as fast as the agent really moves (so a step up a line looks like one) and a gentle
/// sway while standing. A customer, once the "HandTrigger" is raised, holds the bought animal high with both arms; a
/// visitor with <paramref name="liftsLensWhenStill"/> raises its camera or binoculars to its eyes whenever it stands.
/// </summary>
public sealed class PersonPoseMotion(CustomerParts parts, NavAgent agent, float phase, bool liftsLensWhenStill = false) : IAnimatorMotion
{
    private const float StridesPerSecond = 1.7f;
    private const float LegSwingDegrees = 34f;
    private const float ArmSwingDegrees = 26f;
    private const float BlendRate = 7f;

    private readonly float carryHeight = parts.Carry.LocalPosition.Y;
    private float stridePhase = phase;
    private float clock = phase;
    private float walkBlend;
    private float carryBlend;
    private bool isCarrying;

    public void Apply(Animator animator, float animationSeconds)
    {
        clock += animationSeconds;
        if (animator.ConsumeTrigger(Customer.HandTrigger))
        {
            isCarrying = true;
            HideHeldShadows();
        }

        var pace = agent.Speed > 0f ? Math.Clamp(agent.Velocity.Length() / agent.Speed, 0f, 1f) : 0f;
        walkBlend = Blend.Toward(walkBlend, pace, BlendRate, animationSeconds);
        carryBlend = Blend.Toward(carryBlend, isCarrying ? 1f : 0f, BlendRate, animationSeconds);
        stridePhase += animationSeconds * StridesPerSecond * MathF.Tau * walkBlend;

        var swing = MathF.Sin(stridePhase);
        parts.LegLeft.LocalEulerAngles = new Vector3(swing * LegSwingDegrees * walkBlend, 0f, 0f);
        parts.LegRight.LocalEulerAngles = new Vector3(-swing * LegSwingDegrees * walkBlend, 0f, 0f);
        var lensBlend = liftsLensWhenStill ? 1f - walkBlend : 0f;
        var armSwing = swing * ArmSwingDegrees * walkBlend * (1f - carryBlend) * (1f - lensBlend);
        var raised = (-168f * carryBlend) + (-112f * lensBlend);
        var spread = (14f * carryBlend) - (24f * lensBlend);
        parts.ArmLeft.LocalEulerAngles = new Vector3(-armSwing + raised, 0f, -spread);
        parts.ArmRight.LocalEulerAngles = new Vector3(armSwing + raised, 0f, spread);

        var bob = MathF.Abs(swing) * 0.06f * walkBlend;
        var sway = MathF.Sin(clock * 1.8f) * 3f * (1f - walkBlend);
        parts.Pose.LocalPosition = new Vector3(0f, bob, 0f);
        parts.Pose.LocalEulerAngles = new Vector3(0f, 0f, sway);
        parts.Carry.LocalPosition = parts.Carry.LocalPosition with { Y = carryHeight + bob + (MathF.Sin(stridePhase * 2f) * 0.05f * walkBlend) };
    }

    // The held animal gets the customer's own shadow disc; left on, its shadow would join every other customer's
    // under the customer source they all hang from, one blob across the island.
    private void HideHeldShadows()
    {
        foreach (var part in parts.Carry.SceneObject.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            part.CastShadows = false;
        }
    }
}
