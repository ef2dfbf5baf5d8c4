using Menagerie.Platform.Animation;
using Menagerie.Player;

namespace Menagerie.Content.Character;

/// <summary>Swings the backpack's lid up in the "open" state and down in "close", easing toward the pose.</summary>
public sealed class BackpackLidMotion(Transform lid) : IAnimatorMotion
{
    // The flap reaches back from its hinge, so a positive turn lifts it up and over.
    private const float OpenDegrees = 115f;
    private const float SwingRate = 9f;

    private float angle;

    public void Apply(Animator animator, float animationSeconds)
    {
        var goal = animator.IsInState(PlayerMovement.BackpackOpenState) ? OpenDegrees : 0f;
        angle = Blend.Toward(angle, goal, SwingRate, animationSeconds);
        lid.LocalEulerAngles = new Vector3(angle, 0f, 0f);
    }
}
