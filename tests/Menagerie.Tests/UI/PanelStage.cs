/*
 * Gives panel tests a small world, a journal of events and some minimal panels to put in it. A
 * test adds panels through the stage, calls Listen if it also wants the manager's events noted,
 * shows or hides panels and steps frames, then reads the journal, where panel reactions and
 * manager events stand in the order they ran. Disposing the stage also checks the world for
 * faults.
 */
using Menagerie.Core.GameEvents;
using Menagerie.Platform;
using Menagerie.Platform.Scenes;
using Menagerie.UI;

namespace Menagerie.Tests.UI;

/// <summary>A world with an events holder, where panels are made with a content child and write what they do to a journal.</summary>
internal sealed class PanelStage : IDisposable
{
    public const float Frame = 1f / 60f;

    public PanelStage()
    {
        // World and GameStart are property initialisers, so both exist before this body runs. The
        // manager is handed the same GameStart that tests can reach.
        World.CreateObject("GameEventsManager").AddComponent(new GameEventsManager { gameStartEvent = GameStart });
    }

    public World World { get; } = CurrentWorld.New(seed: 3);

    public GameStartEvent GameStart { get; } = new();

    public List<string> Journal { get; } = [];

    public T Add<T>(string name, T panel, SceneObject? parent = null, bool contentOn = false)
        where T : GameUIPanel
    {
        var obj = World.CreateObject(name, parent?.Transform);
        // The content child is created and switched on or off before the panel is attached, so the
        // panel already has its content when it joins the object.
        panel.content = obj.CreateChild("Content");
        panel.content.SetActive(contentOn);
        return obj.AddComponent(panel);
    }

    public JournalPanel Panel(string name, SceneObject? parent = null, bool contentOn = false) =>
        Add(name, new JournalPanel { Journal = Journal }, parent, contentOn);

    public void Listen()
    {
        // The count is read when the event fires, not when Listen is called, so each entry shows
        // the number of active panels at that moment.
        GameUIPanelsManager.OnAnyPanelShow.Subscribe(() => Journal.Add($"any shown ({GameUIPanelsManager.activePanels})"));
        GameUIPanelsManager.OnAllPanelsHide.Subscribe(() => Journal.Add($"all hidden ({GameUIPanelsManager.activePanels})"));
    }

    public void Step(int frames = 1) => World.Run(frames, Frame);

    public void Dispose() => World.DisposeAndCheckFaults();
}

/// <summary>A panel that notes its reactions and the state its content is in when each runs.</summary>
internal sealed class JournalPanel : GameUIPanel
{
    public List<string> Journal { get; init; } = [];

    protected override void OnShow() => Journal.Add($"{Name} OnShow (content {(content!.ActiveSelf ? "on" : "off")})");

    protected override void OnHide() => Journal.Add($"{Name} OnHide (content {(content!.ActiveSelf ? "on" : "off")}, count {GameUIPanelsManager.activePanels})");
}

internal sealed class PopupPanel : GameUIPanel
{
    public override bool IsPopup => true;

    protected override void OnShow()
    {
    }

    protected override void OnHide()
    {
    }
}

internal sealed class TestMenu : GameUIPanelSingletone<TestMenu>
{
    /// <summary>
    /// Lets a test see whether anything is still subscribed to the menu's two events.
    /// </summary>
    public (bool Opened, bool Closed) Listened => (OpenedEvent.HasSubscribers, ClosedEvent.HasSubscribers);

    protected override void OnShow()
    {
    }

    protected override void OnHide()
    {
    }
}
