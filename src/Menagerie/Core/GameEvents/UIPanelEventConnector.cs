namespace Menagerie.Core.GameEvents;

/// <summary>Answers a <see cref="PanelEvent"/> with the panel on its own object while enabled; the last one enabled wins.</summary>
public sealed class UIPanelEventConnector : Component
{
    public PanelEvent? panelEvent;

    private IGameUIPanel? uiPanel;

    protected override void Awake() => uiPanel = GetComponent<IGameUIPanel>();

    protected override void OnEnable()
    {
        panelEvent?.RegisterShowListener(ShowPanel);
        panelEvent?.RegisterHideListener(HidePanel);
    }

    // Disabling any connector of the event empties it, also when another connector set the listeners.
    protected override void OnDisable() => panelEvent?.Clear();

    protected override void OnDestroy() => panelEvent?.Clear();

    private void ShowPanel() => uiPanel?.Show();

    private void HidePanel() => uiPanel?.Hide();
}
