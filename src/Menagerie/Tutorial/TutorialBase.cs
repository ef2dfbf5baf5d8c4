using System.Collections;
using Menagerie.Presentation;

namespace Menagerie.Tutorial;

/// <summary>
/// One step of the tutorial, played once in the life of a save: it remembers that it is finished under its scene
/// object's name, so a restarted game passes it at once. While it runs, its hint shows on the hint line.
/// </summary>
public abstract class TutorialBase : Component
{
    public ArrowRenderer? arrowRenderer;

    /// <summary>What the player is asked to do while the step runs; none leaves the hint line empty.</summary>
    public string hint = string.Empty;

    public TutorialHint? hintLine;

    /// <summary>The key of the finished flag: the step object's name, taken at creation.</summary>
    public string PrefsKey { get; private set; } = string.Empty;

    /// <summary>What the hint line asks for now; a step whose request depends on the game says so here.</summary>
    public virtual string CurrentHint => hint;

    /// <summary>How far the step has come, for the hint line; none for a step that only waits.</summary>
    public virtual (int Done, int Of)? Progress => null;

    public bool IsDone
    {
        get => World.Store.GetBool(PrefsKey);
        set => World.Store.SetBool(PrefsKey, value);
    }

    /// <summary>The step's own routine; the step is finished when it ends.</summary>
    public abstract IEnumerator TutorialProcess();

    /// <summary>Runs the step unless it is finished, then calls <paramref name="done"/>.</summary>
    public void Play(Action? done)
    {
        if (IsDone)
        {
            done?.Invoke();
            return;
        }

        // Logged before the routine starts: a step that ends at once starts the next one inside this call.
        World.Log.Info($"tutorial {Name}");
        StartRoutine(Played(done));
    }

    protected override void Awake() => PrefsKey = Name;

    protected void PointArrow(Transform? target)
    {
        arrowRenderer?.ChangeArrowTarget(target);
        arrowRenderer?.ShowArrow();
    }

    protected void HideArrow() => arrowRenderer?.HideArrow();

    /// <summary>Hides the arrow and, after a short pause, drifts the camera to <paramref name="target"/> for <paramref name="seconds"/>.</summary>
    protected IEnumerator ShowWithCamera(CameraManager? cameraManager, Transform? target, float seconds, float chaseLerpSpeedFactor)
    {
        HideArrow();
        yield return new WaitForSeconds(0.5f);
        if (target is not null)
        {
            cameraManager?.SetFocus(target, seconds, chaseLerpSpeedFactor);
        }
    }

    // The flag is written only once the routine has ended, so a game closed halfway replays the step.
    private IEnumerator Played(Action? done)
    {
        hintLine?.Show(this);
        yield return TutorialProcess();
        IsDone = true;
        hintLine?.Hide();
        done?.Invoke();
    }
}
