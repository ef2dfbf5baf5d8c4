namespace Menagerie.UI;

/// <summary>The menu where the player buys speed and backpack upgrades, opened by the upgrade spot.</summary>
public sealed class UpgradeMenu : GameUIPanelSingletone<UpgradeMenu>
{
    protected override void OnShow()
    {
    }

    protected override void OnHide()
    {
    }
}
