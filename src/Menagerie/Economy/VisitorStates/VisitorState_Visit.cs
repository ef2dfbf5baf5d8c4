using System.Collections;

namespace Menagerie.Economy.VisitorStates;

/// <summary>Looks at the rare animals a while; a visitor with a camera takes a photo every so often as it looks.</summary>
public sealed class VisitorState_Visit : VisitorState
{
    public const string PhotosRoutine = "Photos";

    /// <summary>The camera is at the eyes this long after the visitor stops.</summary>
    public const float FirstPhotoSeconds = 0.6f;

    public const float PhotoGapSeconds = 1.6f;
    private const float FlashSeconds = 0.08f;

    protected override void OnEnter()
    {
        PlayAnimation(IdleState);
        StartRoutine(Look());
        if (Manager.cameraFlash is { } flash)
        {
            StartRoutine(PhotosRoutine, Photos(flash));
        }
    }

    protected override void OnExit()
    {
        StopRoutine(PhotosRoutine);
        Manager.cameraFlash?.SetActive(false);
    }

    private IEnumerator Look()
    {
        yield return VisitWait();
        Manager.ChangeState(Manager.visitorState_PayAndLeave!);
    }

    private IEnumerator Photos(SceneObject flash)
    {
        yield return new WaitForSeconds(FirstPhotoSeconds);
        while (true)
        {
            Spawner.photoShutter?.Click(Transform.Position);
            flash.SetActive(true);
            yield return new WaitForSeconds(FlashSeconds);
            flash.SetActive(false);
            yield return new WaitForSeconds(PhotoGapSeconds - FlashSeconds);
        }
    }
}
