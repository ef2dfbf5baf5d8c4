using Menagerie.Core.GameEvents;

namespace Menagerie.UI;

/// <summary>
/// The start screen. It opens at scene start the first time in a run; a reloaded level skips it and starts
/// the game at once, so the gameplay screen still opens through the game-start event.
/// </summary>
public sealed class StartPanel : GameUIPanel
{
    /// <summary>Logged when the player leaves the start screen, for whoever waits for play to begin.</summary>
    public const string StartedLog = "Game started";

    /// <summary>For the start button (and the keys that stand in for it): hides the screen, then starts the game.</summary>
    public void TapToStart()
    {
        Hide();
        GameStartEvent.Invoke();
        if (!RunStart.Of(World).HasStarted)
        {
            RunStart.Of(World).HasStarted = true;
            World.Log.Info(StartedLog);
        }
    }

    protected override void Start()
    {
        if (RunStart.Of(World).HasStarted)
        {
            // The screen was never shown in this load, so hiding it would leave its content up over the game.
            content?.SetActive(false);
            TapToStart();
        }
        else
        {
            Show();
        }
    }

    protected override void OnShow()
    {
    }

    protected override void OnHide()
    {
    }
}
