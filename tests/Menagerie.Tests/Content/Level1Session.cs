using System.Numerics;
using Menagerie.Content;
using Menagerie.Platform;
using Menagerie.Platform.Input;
using Menagerie.Platform.Storage;
using Menagerie.Platform.UI;
using Menagerie.SceneFlow;

namespace Menagerie.Tests.Content;

/// <summary>
/// "Level_1" loaded and settled in a seeded world whose pointer and keys are scripted. Unless asked to stay there,
/// the session taps through the start screen the way a player does, so the level is in play when a test begins.
/// </summary>
internal sealed class Level1Session : IDisposable
{
    public const float Frame = 1f / 60f;

    public static readonly Vector2 Centre = new(640f, 360f);

    /// <summary>
    /// Loads the level from <paramref name="store"/> (a fresh save when none), as a restart of the game would, and
    /// taps through the start screen unless <paramref name="tapToStart"/> is false; <paramref name="developer"/> runs it
    /// as --dev does.
    /// </summary>
    public Level1Session(IKeyValueStore? store = null, bool tapToStart = true, bool developer = false)
    {
        World = CurrentWorld.New(seed: 5, store);
        if (developer)
        {
            DeveloperMode.Enable(World);
        }

        World.Input().Source = Script;
        GameScenes.Register(World);
        World.Scenes.Load(GameScenes.Level1);
        World.Run(10, Frame);
        if (tapToStart)
        {
            TapToStart();
        }
    }

    public World World { get; }

    /// <summary>A save in which the cash areas numbered <paramref name="areas"/> are paid, so their stores stand open.</summary>
    public static MemoryKeyValueStore SaveWithAreasBought(IEnumerable<int> areas)
    {
        var save = new MemoryKeyValueStore();
        foreach (var area in areas)
        {
            save.SetBool("cashArea" + area, true);
        }

        return save;
    }

    public ScriptedInput Script { get; } = new(new Vector2(1280f, 720f));

    /// <summary>Steps frames until the script has played out.</summary>
    public void Play()
    {
        while (Script.PendingFrames > 0)
        {
            World.Step(Frame);
        }
    }

    /// <summary>A press and release anywhere on the start screen; the player does not move for it.</summary>
    public void TapToStart()
    {
        Script.Press(Centre).Release();
        Play();
        World.Run(2, Frame);
    }

    /// <summary>A press held for a frame on the middle of <paramref name="target"/>, where a player's finger would go.</summary>
    public void Tap(UIRect target)
    {
        var rect = target.GetScreenRect()!.Value;

        // Scripted pointer positions count rows down from the top, as the window reports them.
        var point = new Vector2(rect.X + (rect.Width / 2f), Script.ScreenSize.Y - (rect.Y + (rect.Height / 2f)));
        Script.Press(point).Hold(1).Release();
        Play();
    }

    public void Dispose() => World.DisposeAndCheckFaults();
}
