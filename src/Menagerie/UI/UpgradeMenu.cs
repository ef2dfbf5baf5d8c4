namespace Menagerie.UI;

/// <summary>The menu where the player buys speed and backpack upgrades, opened by the upgrade spot.</summary>
public sealed class UpgradeMenu : GameUIPanelSingletone<UpgradeMenu>
{
    /// <summary>The close control; the tutorial hides it while it wants the player to buy.</summary>
    public SceneObject? closeObject;

    /// <summary>Raised each time the menu opens.</summary>
    public Signal UpgradeOpenEvent { get; } = new();

    public void CloseActivation(bool activation) => closeObject?.SetActive(activation);

    protected override void OnShow()
    {
        content?.SetActive(true);
        UpgradeOpenEvent.Raise();
    }

    protected override void OnHide() => content?.SetActive(false);
}
