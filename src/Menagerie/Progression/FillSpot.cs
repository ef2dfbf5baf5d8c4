using System.Collections;
using Menagerie.Platform.UI;

namespace Menagerie.Progression;

/// <summary>
/// A ground spot with a circular bar that fills while someone is meant to be on it and drains at the same rate
/// otherwise; when the bar is full the spot acts. Re-entering while it drains turns it round without a new start.
/// </summary>
public abstract class FillSpot : Component
{
    public const string FillRoutineName = "FillBarToOpen";

    /// <summary>Seconds of standing that fill the bar.</summary>
    public float fillTime_max = 1f;

    public float fillTime_current;

    /// <summary>Shows <see cref="fillTime_current"/> as a share of <see cref="fillTime_max"/>.</summary>
    public UIImage? fillImage;

    /// <summary>True while the bar should fill, false while it should drain.</summary>
    protected abstract bool IsFilling { get; }

    /// <summary>Runs once when the bar becomes full, inside the fill routine.</summary>
    protected abstract void Complete();

    /// <summary>Starts the fill routine unless one is still running (it runs while the time is above 0).</summary>
    protected void StartFilling()
    {
        if (fillTime_current <= 0f)
        {
            StartRoutine(FillRoutineName, FillBarToOpen());
        }
    }

    /// <summary>Empties the bar and ends the routine.</summary>
    protected void ResetBar()
    {
        fillTime_current = 0f;
        SetFill(0f);
        StopRoutine(FillRoutineName);
    }

    protected override void Start() => SetFill(0f);

    // A hidden spot loses its routine; a bar left part-full would then never start again.
    protected override void OnDisable() => ResetBar();

    private IEnumerator FillBarToOpen()
    {
        while (IsFilling || fillTime_current >= 0f)
        {
            fillTime_current += (IsFilling ? 1f : -1f) * World.Time.StepDeltaTime;
            var share = fillTime_current / fillTime_max;
            SetFill(share);
            if (share >= 1f)
            {
                Complete();
                yield break;
            }

            yield return WaitForEndOfFrame.Instance;
        }
    }

    private void SetFill(float share)
    {
        if (fillImage is not null)
        {
            fillImage.FillAmount = share;
        }
    }
}
