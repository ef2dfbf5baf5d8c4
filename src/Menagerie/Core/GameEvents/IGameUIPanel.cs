namespace Menagerie.Core.GameEvents;

/// <summary>What a <see cref="UIPanelEventConnector"/> needs of a panel: the screens and menus implement it.</summary>
public interface IGameUIPanel
{
    void Show();

    void Hide();
}
