using System.Collections;
using Menagerie.Presentation;

namespace Menagerie.Tutorial;

/// <summary>Shows the player the customer waiting to pay: the camera drifts there for a few seconds and comes back.</summary>
public sealed class TutorialStep_FocusCustomer : TutorialBase
{
    public const float FocusSeconds = 3f;

    public CameraManager? cameraManager;
    public Transform? targetFocus;

    /// <summary>The share of the rig's normal chase rate the camera drifts at.</summary>
    public float chaseLerpSpeed_factor = 0.005f;

    public override IEnumerator TutorialProcess()
    {
        yield return ShowWithCamera(cameraManager, targetFocus, FocusSeconds, chaseLerpSpeed_factor);
        yield return new WaitForSeconds(FocusSeconds);
    }
}
