namespace Menagerie.UI;

/// <summary>A screen other parts of the game open and close through its static operations.</summary>
public sealed class UpgradePanel : GameUIPanelSingletone<UpgradePanel>
{
    protected override void OnShow()
    {
    }

    protected override void OnHide()
    {
    }
}
