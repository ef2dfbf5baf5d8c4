using Menagerie.Platform.Input;

namespace Menagerie.Autopilot;

/// <summary>
/// The bot's fingers: one pointer and a keyboard, played as the frames a person's mouse and keys would make. A tap
/// or a key press lasts a few frames, as a real one does, and nothing else happens until it is over.
/// </summary>
public sealed class BotHands
{
    /// <summary>Frames a press is held and then left up, so no reader misses either edge.</summary>
    private const int GestureFrames = 2;

    private static readonly IReadOnlySet<Key> NoKeys = new HashSet<Key>();

    private readonly Queue<(bool Down, Vector2 At, Key Key)> gesture = new();
    private readonly HashSet<Key> keysDown = [];
    private bool pointerDown;
    private Vector2 pointer;

    /// <summary>A tap or key press is still being played.</summary>
    public bool IsBusy => gesture.Count > 0;

    public bool IsPointerDown => pointerDown;

    /// <summary>Where the pointer is, in window pixels from the top left.</summary>
    public Vector2 Pointer => pointer;

    /// <summary>Holds the pointer down at <paramref name="pixel"/>, pressing it first when it is up.</summary>
    public void HoldAt(Vector2 pixel)
    {
        pointerDown = true;
        pointer = pixel;
    }

    /// <summary>Lifts the pointer where it is.</summary>
    public void LetGo() => pointerDown = false;

    /// <summary>Presses and releases the pointer at <paramref name="pixel"/>, after lifting it if it was down.</summary>
    public void Tap(Vector2 pixel)
    {
        LetGo();
        Enqueue(false, pointer, Key.None, 1);
        Enqueue(true, pixel, Key.None, GestureFrames);
        Enqueue(false, pixel, Key.None, GestureFrames);
    }

    /// <summary>Presses <paramref name="key"/> and lets it up again, with the pointer lifted.</summary>
    public void Press(Key key)
    {
        LetGo();
        Enqueue(false, pointer, key, GestureFrames);
        Enqueue(false, pointer, Key.None, GestureFrames);
    }

    /// <summary>Drops a tap or key press not yet played.</summary>
    public void Cancel() => gesture.Clear();

    /// <summary>This frame's devices: the next step of a gesture, or the pointer as the bot holds it.</summary>
    public InputSample Sample(Vector2 screenSize)
    {
        keysDown.Clear();
        if (gesture.TryDequeue(out var step))
        {
            pointerDown = step.Down;
            pointer = step.At;
            if (step.Key != Key.None)
            {
                keysDown.Add(step.Key);
            }
        }

        return new InputSample(pointerDown, pointer, screenSize, keysDown.Count == 0 ? NoKeys : keysDown);
    }

    private void Enqueue(bool down, Vector2 at, Key key, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            gesture.Enqueue((down, at, key));
        }
    }
}
