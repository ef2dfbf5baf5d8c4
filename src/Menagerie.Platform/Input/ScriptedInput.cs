using System.Numerics;

namespace Menagerie.Platform.Input;

/// <summary>
/// A deterministic input source for tests: a queue of frames built by presses, drags, holds, releases, key
/// presses and a gamepad's stick and buttons, played one frame per sample. Once the queue is empty the pointer stays as the last frame
/// left it and no key is down.
/// </summary>
public sealed class ScriptedInput : IInputSource, IRumbleDevice
{
    private static readonly IReadOnlySet<Key> NoKeys = new HashSet<Key>();

    private readonly Queue<InputSample> frames = new();
    private bool pointerDown;
    private Vector2 pointerPosition;
    private GamepadState pad;
    private IReadOnlySet<Key> heldKeys = NoKeys;

    public ScriptedInput(Vector2? screenSize = null) => ScreenSize = screenSize ?? InputSystem.DefaultScreenSize;

    /// <summary>The screen size of every frame queued from now on.</summary>
    public Vector2 ScreenSize { get; set; }

    /// <summary>Every rumble asked of the pad, as (strength, seconds), oldest first.</summary>
    public List<(float Strength, float Seconds)> Rumbles { get; } = [];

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

    /// <summary>Holds <paramref name="keys"/> down in every frame queued from now on, whatever the pointer does, until <see cref="ReleaseKeys"/>.</summary>
    public ScriptedInput HoldKeys(params Key[] keys)
    {
        heldKeys = new HashSet<Key>(keys);
        return this;
    }

    /// <summary>Lets go of the keys <see cref="HoldKeys"/> held, from the next queued frame.</summary>
    public ScriptedInput ReleaseKeys()
    {
        heldKeys = NoKeys;
        return this;
    }

    /// <summary>Plugs a gamepad in (or pulls it out) for every frame queued from now on.</summary>
    public ScriptedInput ConnectPad(bool connected = true)
    {
        pad = connected ? new GamepadState(true, Vector2.Zero, null) : GamepadState.None;
        return this;
    }

    /// <summary><paramref name="frameCount"/> frames with the left stick at <paramref name="stick"/>; it springs back after.</summary>
    public ScriptedInput Stick(Vector2 stick, int frameCount)
    {
        RequirePad(nameof(Stick));
        return Repeat(frameCount, NoKeys, pad with { LeftStick = stick });
    }

    /// <summary><paramref name="frameCount"/> frames with <paramref name="buttons"/> held; they go up after.</summary>
    public ScriptedInput PressButtons(int frameCount, params GamepadButton[] buttons)
    {
        RequirePad(nameof(PressButtons));
        return Repeat(frameCount, NoKeys, pad with { ButtonsDown = new HashSet<GamepadButton>(buttons) });
    }

    public void Rumble(float strength, float seconds) => Rumbles.Add((strength, seconds));

    public InputSample Sample() =>
        frames.TryDequeue(out var frame) ? frame : new InputSample(pointerDown, pointerPosition, ScreenSize, NoKeys, pad);

    private void RequirePad(string step)
    {
        if (!pad.IsConnected)
        {
            throw new InvalidOperationException($"{step} needs a gamepad; connect one first.");
        }
    }

    private ScriptedInput Repeat(int frameCount, IReadOnlySet<Key> keys, GamepadState? padState = null)
    {
        for (var i = 0; i < frameCount; i++)
        {
            Enqueue(keys, padState);
        }

        return this;
    }

    private ScriptedInput Enqueue(IReadOnlySet<Key> keys, GamepadState? padState = null)
    {
        var down = heldKeys.Count == 0 ? keys : new HashSet<Key>(keys.Concat(heldKeys));
        frames.Enqueue(new InputSample(pointerDown, pointerPosition, ScreenSize, down, padState ?? pad));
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
