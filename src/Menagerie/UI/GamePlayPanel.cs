using Menagerie.Core.GameEvents;

namespace Menagerie.UI;

/// <summary>The screen during play, with the HUD: it opens when the game starts.</summary>
public sealed class GamePlayPanel : GameUIPanel
{
    protected override void Start()
    {
        GameStartEvent.Register(Show);

        // The start screen of a reloaded level may start the game before this panel's own start.
        if (GameStartEvent.IsActive)
        {
            Show();
        }
    }

    // The event outlives the scene: a destroyed panel must not be called by the next one's start.
    protected override void OnDestroy()
    {
        GameStartEvent.EventObject?.UnRegisterListener(Show);
        base.OnDestroy();
    }

    protected override void OnShow()
    {
    }

    protected override void OnHide()
    {
    }
}
