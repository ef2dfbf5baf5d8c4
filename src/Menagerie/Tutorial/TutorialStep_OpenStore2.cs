using System.Collections;
using Menagerie.Presentation;
using Menagerie.Progression;

namespace Menagerie.Tutorial;

/// <summary>
/// Reveals the next store's cash area, which stays hidden until this step has run, shows it with the camera and
/// waits until it is paid.
/// </summary>
public sealed class TutorialStep_OpenStore2 : TutorialBase
{
    public const float FocusSeconds = 2f;

    public Transform? targetTransform;
    public CameraManager? cameraManager;
    public CashArea? cashArea;
    public string saveKey_tutorialCashArea2_done = "tutorialCashArea2_done";

    /// <summary>The share of the rig's normal chase rate the camera drifts at.</summary>
    public float chaseLerpSpeed_factor = 0.005f;

    public bool isCashArea2Done
    {
        get => World.Store.GetBool(saveKey_tutorialCashArea2_done);
        set => World.Store.SetBool(saveKey_tutorialCashArea2_done, value);
    }

    public override IEnumerator TutorialProcess()
    {
        yield return new WaitForSeconds(2f);
        PointArrow(targetTransform);
        yield return new WaitForSeconds(0.5f);
        if (targetTransform is not null)
        {
            cameraManager?.SetFocus(targetTransform, FocusSeconds, chaseLerpSpeed_factor);
        }

        yield return new WaitForSeconds(0.2f);
        isCashArea2Done = true;
        cashArea?.SceneObject.SetActive(!cashArea.IsDone);
        yield return TutorialWait.Until(() => cashArea is { IsDone: true });
        HideArrow();
    }

    // A paid area has already switched on its store and hidden itself at its creation: it must stay hidden.
    protected override void Start() => cashArea?.SceneObject.SetActive(isCashArea2Done && !cashArea.IsDone);
}
