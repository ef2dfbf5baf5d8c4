using System.Collections;
using Menagerie.Presentation;

namespace Menagerie.Tutorial;

/// <summary>Shows the player the rare store with the camera, then brings up its plain hint.</summary>
public sealed class TutorialStep_RareFocus : TutorialBase
{
    public const float FocusSeconds = 2f;

    public Transform? targetFocus;

    /// <summary>Switched on once the camera has shown the store.</summary>
    public SceneObject? simpleTutorialObject;

    public CameraManager? cameraManager;

    /// <summary>The share of the rig's normal chase rate the camera drifts at.</summary>
    public float chaseLerpSpeed_factor = 0.005f;

    public override IEnumerator TutorialProcess()
    {
        yield return ShowWithCamera(cameraManager, targetFocus, FocusSeconds, chaseLerpSpeed_factor);
        yield return new WaitForSeconds(2.5f);
        simpleTutorialObject?.SetActive(true);
        HideArrow();
    }
}
