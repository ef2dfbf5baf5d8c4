using System.Numerics;
using Menagerie.Platform.Input;
using Menagerie.Platform.Scenes;
using Menagerie.Platform.UI;

namespace Menagerie.Platform.Tests.UI;

/// <summary>A world whose screen has a given size, with helpers to build canvases and elements on it.</summary>
internal sealed class UIFixture : IDisposable
{
    public UIFixture(Vector2 screen)
    {
        Input = new ScriptedInput(screen);
        World.Input().Source = Input;
        Input.Wait(1);
        World.Step(0.02f);
    }

    public World World { get; } = new(seed: 9);

    public ScriptedInput Input { get; }

    public Canvas Canvas(CanvasRenderMode mode = CanvasRenderMode.ScreenSpaceOverlay, int sortOrder = 0)
    {
        var canvas = World.CreateObject("canvas").AddComponent<Canvas>();
        canvas.RenderMode = mode;
        canvas.SortOrder = sortOrder;
        canvas.ReferenceResolution = World.Input().ScreenSize;
        return canvas;
    }

    /// <summary>A fixed-size element centred on <paramref name="anchor"/> of its parent.</summary>
    public UIRect Element(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var rect = parent.CreateChild(name).AddComponent<UIRect>();
        rect.Place(anchor, position, size);
        return rect;
    }

    public UIImage Image(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size) =>
        Element(parent, name, anchor, position, size).SceneObject.AddComponent<UIImage>();

    /// <summary>Plays the queued input, one frame at a time, until it has all been read.</summary>
    public void Play()
    {
        while (Input.PendingFrames > 0)
        {
            World.Step(0.02f);
        }
    }

    public void Dispose() => World.DisposeAndCheckFaults();
}
