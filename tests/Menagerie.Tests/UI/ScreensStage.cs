using System.Numerics;
using Menagerie.Content;
using Menagerie.Content.Screens;
using Menagerie.Platform;
using Menagerie.Platform.Input;
using Menagerie.Platform.Rendering;
using Menagerie.Platform.Scenes;
using Menagerie.Platform.UI;
using Menagerie.UI;

namespace Menagerie.Tests.UI;

/// <summary>The game's screens with its player values, a main camera and a scripted pointer, but none of the island.</summary>
internal sealed class ScreensStage : IDisposable
{
    public const float Frame = 1f / 60f;

    public ScreensStage(Vector2? screen = null)
    {
        Script = new ScriptedInput(screen ?? new Vector2(1280f, 720f));
        World.Input().Source = Script;
        World.Scenes.Register("Screens", world =>
        {
            GameHolders.Build(world);
            var eye = world.CreateObject("Main Camera");
            eye.Tag = Camera.MainCameraTag;
            eye.AddComponent<Camera>();
            ScreensContent.Build(world);
        });
        World.Scenes.Load("Screens");
        Step(2);
    }

    public World World { get; } = new(seed: 7);

    public ScriptedInput Script { get; }

    public StartPanel Start => World.FindComponent<StartPanel>()!;

    public GamePlayPanel Hud => World.FindComponent<GamePlayPanel>(includeInactive: true)!;

    public LevelUpMenu Menu => LevelUpMenu.Instance!;

    public void Step(int frames = 1) => World.Run(frames, Frame);

    public void Play()
    {
        while (Script.PendingFrames > 0)
        {
            World.Step(Frame);
        }
    }

    /// <summary>Starts the game as a player does, with a tap in the middle of the screen.</summary>
    public void TapToStart()
    {
        Script.Press(Script.ScreenSize / 2f).Release();
        Play();
    }

    /// <summary>A press and release at the centre of <paramref name="target"/>'s rectangle on the screen.</summary>
    public void Click(UIRect target)
    {
        var center = target.GetScreenRect()!.Value.Center;

        // Scripted pointer positions count rows down from the top, as the window reports them.
        var point = new Vector2(center.X, Script.ScreenSize.Y - center.Y);
        Script.Press(point).Release();
        Play();
    }

    /// <summary>The first object called <paramref name="name"/> on the canvas <paramref name="canvas"/>, inactive ones included.</summary>
    public SceneObject Find(string canvas, string name) =>
        World.FindComponents<Canvas>(includeInactive: true).Single(c => c.Name == canvas)
            .GetComponentsInChildren<UIRect>(includeInactive: true).First(r => r.Name == name).SceneObject;

    public void Dispose() => World.DisposeAndCheckFaults();
}
