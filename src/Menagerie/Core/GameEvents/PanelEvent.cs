namespace Menagerie.Core.GameEvents;

/// <summary>
/// A show/hide message pair that a <see cref="UIPanelEventConnector"/> answers for one panel, so a button or
/// an animation event can open or close the panel through this asset. Each message has one listener at most.
/// </summary>
public sealed class PanelEvent
{
    public Action? showListener;
    public Action? hideListener;

    public void Show() => showListener?.Invoke();

    public void Hide() => hideListener?.Invoke();

    public void RegisterShowListener(Action action) => showListener = action;

    public void RegisterHideListener(Action action) => hideListener = action;

    public void UnregisterShowListener() => showListener = null;

    public void UnregisterHideListener() => hideListener = null;

    public void Clear()
    {
        UnregisterShowListener();
        UnregisterHideListener();
    }
}
