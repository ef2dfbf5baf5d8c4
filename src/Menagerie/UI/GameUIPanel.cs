using Menagerie.Core.GameEvents;
using Menagerie.Player;

namespace Menagerie.UI;

/// <summary>
/// A screen or menu: it owns a child object, its content, which it switches on to show the panel and off to
/// hide it. Only a panel opened through <see cref="Show"/> counts as shown, whatever its content shows from the
/// scene. Switching the panel's object off runs the hide sequence; destroying a shown panel only uncounts it.
/// </summary>
public abstract class GameUIPanel : Component, IGameUIPanel
{
    /// <summary>The child that holds the panel's widgets.</summary>
    public SceneObject? content;

    /// <summary>Keeps the player still while the panel is shown (a menu over the game).</summary>
    public bool holdsPlayer;

    public bool IsActive { get; private set; }

    /// <summary>Listeners the singleton's operations register, for a panel that announces its opening; showing does not raise it.</summary>
    protected Signal OpenedEvent { get; } = new();

    /// <summary>Listeners the singleton's operations register, for a panel that announces its closing; hiding does not raise it.</summary>
    protected Signal ClosedEvent { get; } = new();

    /// <summary>A popup is not counted by <see cref="GameUIPanelsManager"/>.</summary>
    public virtual bool IsPopup => false;

    public virtual void Show()
    {
        if (!SceneObject.ActiveInHierarchy || IsActive)
        {
            return;
        }

        IsActive = true;
        content?.SetActive(true);
        HoldPlayer(true);
        OnShow();
        GameUIPanelsManager.PanelUpdate(this);
    }

    /// <summary>A panel under an inactive parent ran its hide sequence when it was switched off, so nothing is left to do.</summary>
    public virtual void Hide()
    {
        if (SceneObject.ActiveInHierarchy)
        {
            OnDeactivate();
        }
    }

    /// <summary>The subclass's reaction after the content was switched on.</summary>
    protected abstract void OnShow();

    /// <summary>The subclass's reaction before the content is switched off.</summary>
    protected abstract void OnHide();

    /// <summary>The hide sequence: the count is updated before <see cref="OnHide"/>, the content switched off after it.</summary>
    protected virtual void OnDeactivate()
    {
        if (!IsActive)
        {
            return;
        }

        IsActive = false;
        GameUIPanelsManager.PanelUpdate(this);
        OnHide();
        content?.SetActive(false);
        HoldPlayer(false);
    }

    /// <summary>A destroyed panel leaves the count without hiding: <see cref="OnHide"/> is not called and the content is left as it is.</summary>
    protected virtual void OnRemoved()
    {
        if (IsActive)
        {
            IsActive = false;
            GameUIPanelsManager.PanelUpdate(this);
            HoldPlayer(false);
        }
    }

    // The engine disables a component before destroying it; only a real switch-off is a hide.
    protected override void OnDisable()
    {
        if (!IsBeingDestroyed)
        {
            OnDeactivate();
        }
    }

    protected override void OnDestroy() => OnRemoved();

    private void HoldPlayer(bool hold)
    {
        if (!holdsPlayer)
        {
            return;
        }

        var playerHold = PlayerHold.Of(World);
        if (hold)
        {
            playerHold.Hold(this);
        }
        else
        {
            playerHold.Release(this);
        }
    }
}
