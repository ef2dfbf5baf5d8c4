namespace Menagerie.Progression;

/// <summary>A fill spot driven by its owner, which says when to fill and what to do when the bar is full.</summary>
public sealed class AreaFill : FillSpot
{
    public bool isFillPositive;

    /// <summary>Called when the bar becomes full; the owner sets it before asking the bar to fill.</summary>
    public Action? FillCompleteAction;

    public void FillPositive()
    {
        isFillPositive = true;
        StartFilling();
    }

    public void FillNegative() => isFillPositive = false;

    protected override bool IsFilling => isFillPositive;

    // The bar is empty again before the action runs, so the action may start a new fill at once.
    protected override void Complete()
    {
        ResetBar();
        FillCompleteAction?.Invoke();
    }
}
