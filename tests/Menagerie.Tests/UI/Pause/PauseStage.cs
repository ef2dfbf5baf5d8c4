using System.Numerics;
using Menagerie.Content;
using Menagerie.Content.Pause;
using Menagerie.Content.Screens;
using Menagerie.Platform;
using Menagerie.Platform.Input;
using Menagerie.Platform.Rendering;
using Menagerie.UI.Pause;

namespace Menagerie.Tests.UI.Pause;

/// <summary>The game's screens and the pause menu with a scripted keyboard, mouse and pad, the start screen tapped away.</summary>
internal sealed class PauseStage : IDisposable
{
    public const float Frame = 1f / 60f;

    public PauseStage(Vector2? screen = null)
    {
        World.MakeCurrent();
        Script = new ScriptedInput(screen ?? new Vector2(1280f, 720f)).ConnectPad();
        World.Input().Source = Script;
        World.Scenes.Register("Paused", world =>
        {
            GameHolders.Build(world);
            var eye = world.CreateObject("Main Camera");
            eye.Tag = Camera.MainCameraTag;
            eye.AddComponent<Camera>();
            ScreensContent.Build(world);
            PauseMenuContent.Build(world);
        });
        World.Scenes.Load("Paused");
        Script.Wait(2).PressKey(Key.Space).Wait(1);
        Play();
    }

    public World World { get; } = new(seed: 7);

    public ScriptedInput Script { get; }

    public PauseMenu Menu => PauseMenu.Instance!;

    /// <summary>The focused item of the page on show.</summary>
    public MenuItem? Focused => World.FindComponents<MenuNavigation>().Single().Focused;

    /// <summary>Presses each key for one frame, with a frame between presses.</summary>
    public void Keys(params Key[] keys)
    {
        foreach (var key in keys)
        {
            Script.PressKey(key).Wait(1);
        }

        Play();
    }

    public void Buttons(params GamepadButton[] buttons)
    {
        foreach (var button in buttons)
        {
            Script.PressButtons(1, button).Wait(1);
        }

        Play();
    }

    public void Play()
    {
        while (Script.PendingFrames > 0)
        {
            World.Step(Frame);
        }
    }

    public void Dispose() => World.DisposeAndCheckFaults();
}
