using Menagerie.Core;

namespace Menagerie.UI.Pause;

/// <summary>
/// The pause menu over the game: the world stands still while it is open. Its main page resumes, opens the
/// settings or the controls, or quits; a sub-page goes back to the main page.
/// </summary>
public sealed class PauseMenu : GameUIPanelSingletone<PauseMenu>
{
    public const string OpenedLog = "Pause menu opened";
    public const string ClosedLog = "Pause menu closed";
    public const string QuitLog = "Quit chosen in the pause menu";

    /// <summary>Logged with the page's name whenever a page comes up.</summary>
    public const string PageLog = "Pause menu page: ";

    /// <summary>The reason the menu gives the game's pause.</summary>
    public const string PauseReason = "pause menu";

    public SceneObject? mainPage;
    public SceneObject? settingsPage;
    public SceneObject? controlsPage;

    public PausePage Page { get; private set; }

    /// <summary>Raised after a page comes up, so its widgets can show the current values.</summary>
    public Signal<PausePage> PageShown { get; } = new();

    public void Resume() => Hide();

    public void OpenSettings() => ShowPage(PausePage.Settings);

    public void OpenControls() => ShowPage(PausePage.Controls);

    public void Back() => ShowPage(PausePage.Main);

    /// <summary>Ends the game as the window's close button does: the frame ends, the world and the save close.</summary>
    public void Quit()
    {
        World.Log.Info(QuitLog);
        World.Application().Quit();
    }

    /// <summary>What Esc (or B) does: a sub-page goes back, the main page resumes.</summary>
    public void Escape()
    {
        if (Page == PausePage.Main)
        {
            Resume();
        }
        else
        {
            Back();
        }
    }

    protected override void OnShow()
    {
        GamePause.Of(World).Pause(PauseReason);
        ShowPage(PausePage.Main);
        World.Log.Info(OpenedLog);
    }

    protected override void OnHide()
    {
        GamePause.Of(World).Resume(PauseReason);
        World.Log.Info(ClosedLog);
    }

    // A menu destroyed while open (the level closing) must not leave the game paused.
    protected override void OnRemoved()
    {
        GamePause.Of(World).Resume(PauseReason);
        base.OnRemoved();
    }

    private void ShowPage(PausePage page)
    {
        Page = page;
        mainPage?.SetActive(page == PausePage.Main);
        settingsPage?.SetActive(page == PausePage.Settings);
        controlsPage?.SetActive(page == PausePage.Controls);
        World.Log.Info($"{PageLog}{page}");
        PageShown.Raise(page);
    }
}
