using Menagerie.Core;
using Menagerie.Platform.Rendering;

namespace Menagerie.Presentation;

/// <summary>
/// The camera rig: chases a base target (the player, or the ship it rides) and can be sent to look at another
/// target for a few seconds before it returns.
/// </summary>
public class CameraManager : Component
{
    public Transform camTransfrom = null!;

    /// <summary>The rig's camera, for the scene's own wiring; the chase moves the rig, not the camera.</summary>
    public Camera? cam;

    public float chaseLerpSpeed_normal = 5f;
    public float chaseLerpSpeed_current;
    public bool isFixY;

    /// <summary>Entry 0 is the base target; later entries are focus targets, newest last.</summary>
    public readonly List<Transform> targetList = [];

    public Transform? targetCurrent;

    public static CameraManager? instance => WorldSingleton.Current<CameraManager>();

    public void SetFocus_Base(Transform targetTransform)
    {
        if (targetList.Count == 0)
        {
            targetList.Add(targetTransform);
        }
        else
        {
            targetList[0] = targetTransform;
        }

        if (targetList.Count == 1)
        {
            targetCurrent = targetTransform;
        }
    }

    /// <summary>Looks at <paramref name="targetTransform"/> for <paramref name="duration"/> seconds at a scaled chase rate.</summary>
    public void SetFocus(Transform targetTransform, float duration, float chaseLerpSpeed_factor)
    {
        chaseLerpSpeed_current = chaseLerpSpeed_normal * chaseLerpSpeed_factor;
        targetList.Add(targetTransform);
        StartRoutine(RemoveFocusAfter(duration));
        targetCurrent = targetTransform;
    }

    protected override void Awake()
    {
        WorldSingleton.Claim(this);
        camTransfrom = Transform;
        chaseLerpSpeed_current = chaseLerpSpeed_normal;
    }

    protected override void LateUpdate()
    {
        var target = targetCurrent ?? camTransfrom;
        var goal = target.Position;
        if (isFixY)
        {
            goal.Y = camTransfrom.Position.Y;
        }

        camTransfrom.Position = Blend.Toward(camTransfrom.Position, goal, chaseLerpSpeed_current, World.Time.DeltaTime);
    }

    private IEnumerator<object?> RemoveFocusAfter(float duration)
    {
        yield return new WaitForSeconds(duration);
        RemoveFocus();
    }

    // The bound is re-read after each removal, so a long list loses only about half its focus entries per timer.
    private void RemoveFocus()
    {
        if (targetList.Count < 2)
        {
            return;
        }

        for (var i = 0; i < targetList.Count - 1; i++)
        {
            targetList.RemoveAt(targetList.Count - 1);
        }

        targetCurrent = targetList[^1];
        if (targetList.Count <= 1)
        {
            chaseLerpSpeed_current = chaseLerpSpeed_normal;
        }
    }
}
