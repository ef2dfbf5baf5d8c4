using System.Numerics;

namespace Menagerie.Platform.Input;

/// <summary>
/// A deterministic input source for tests: a queue of frames built by presses, drags, holds, releases and
/// key presses, played one frame per sample. Once the queue is empty the pointer stays as the last frame
/// left it and no key is down.
/// </summary>
public sealed class ScriptedInput : IInputSource
{
    private static readonly IReadOnlySet<Key> NoKeys = new HashSet<Key>();

    private readonly Queue<InputSample> frames = new();
    private bool pointerDown;
    private Vector2 pointerPosition;

    public ScriptedInput(Vector2? screenSize = null) => ScreenSize = screenSize ?? InputSystem.DefaultScreenSize;

    /// <summary>The screen size of every frame queued from now on.</summary>
    public Vector2 ScreenSize { get; set; }

    /// <summary>Frames queued and not yet played.</summary>
    public int PendingFrames => frames.Count;

    /// <summary>One frame in which the pointer goes down at <paramref name="point"/>.</summary>
    public ScriptedInput Press(Vector2 point)
    {
        if (pointerDown)
        {
            throw new InvalidOperationException("The pointer is already down; release it before pressing again.");
        }

        pointerDown = true;
        pointerPosition = point;
        return Enqueue(NoKeys);
    }

    /// <summary>
    /// <paramref name="frameCount"/> frames with the pointer held, moving in even steps from where it is to
    /// <paramref name="point"/>, which the last frame reaches.
    /// </summary>
    public ScriptedInput DragTo(Vector2 point, int frameCount)
    {
        RequireDown(nameof(DragTo));
        var start = pointerPosition;
        for (var i = 1; i <= frameCount; i++)
        {
            pointerPosition = Vector2.Lerp(start, point, (float)i / frameCount);
            Enqueue(NoKeys);
        }

        return this;
    }

    /// <summary><paramref name="frameCount"/> frames with the pointer held still.</summary>
    public ScriptedInput Hold(int frameCount)
    {
        RequireDown(nameof(Hold));
        return Repeat(frameCount, NoKeys);
    }

    /// <summary>One frame in which the pointer goes up where it is.</summary>
    public ScriptedInput Release()
    {
        RequireDown(nameof(Release));
        pointerDown = false;
        return Enqueue(NoKeys);
    }

    /// <summary><paramref name="frameCount"/> frames in which nothing changes.</summary>
    public ScriptedInput Wait(int frameCount) => Repeat(frameCount, NoKeys);

    /// <summary>
    /// <paramref name="frameCount"/> frames with <paramref name="keys"/> down together (the pointer as it is);
    /// the keys go up in the frame after, unless the next frames hold them again.
    /// </summary>
    public ScriptedInput PressKeys(int frameCount, params Key[] keys) => Repeat(frameCount, new HashSet<Key>(keys));

    /// <summary>One frame with <paramref name="key"/> down.</summary>
    public ScriptedInput PressKey(Key key) => PressKeys(1, key);

    public InputSample Sample() =>
        frames.TryDequeue(out var frame) ? frame : new InputSample(pointerDown, pointerPosition, ScreenSize, NoKeys);

    private ScriptedInput Repeat(int frameCount, IReadOnlySet<Key> keys)
    {
        for (var i = 0; i < frameCount; i++)
        {
            Enqueue(keys);
        }

        return this;
    }

    private ScriptedInput Enqueue(IReadOnlySet<Key> keys)
    {
        frames.Enqueue(new InputSample(pointerDown, pointerPosition, ScreenSize, keys));
        return this;
    }

    private void RequireDown(string step)
    {
        if (!pointerDown)
        {
            throw new InvalidOperationException($"{step} needs the pointer down; press it first.");
        }
    }
}
