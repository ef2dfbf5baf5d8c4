using Menagerie.Platform.Input;
using Menagerie.Platform.UI;

namespace Menagerie.Player;

/// <summary>
/// The invisible floating joystick: where the primary pointer goes down becomes the centre, and while it is held
/// its offset becomes a direction in the ground plane and a power in [0, 1]. The steering keys and a gamepad's
/// left stick drive the same path; whichever the player touched last steers, and when it lets go another one
/// still held takes over. While a menu holds the player (<see cref="PlayerHold"/>) nothing steers. Positions are
/// screen pixels with y growing upward, so dragging up steers to +Z.
/// </summary>
public class InputManager : Component
{
    /// <summary>A resting stick never reads quite zero, so its dead zone is at least this share of its reach.</summary>
    public const float StickDrift = 0.15f;

    public float _dragMin = 0.02f;
    public float _dragMax = 0.1f;
    public bool _freeMove;
    public bool _distanceSensitive = true;
    public float _handleFollowSpeed = 5f;

    /// <summary>True when a touch begins, false when it ends.</summary>
    public readonly Signal<bool> OnTouchEvent = new();

    /// <summary>A unit direction in the ground plane (or zero) and a power.</summary>
    public readonly Signal<Vector3, float> OnDragEvent = new();

    private float _maxDragRadius;
    private float _minDragRadius;
    private Vector3 _worldDirection;
    private bool _isTouching;
    private bool wasStickOut;

    public Vector3 CenterPos { get; private set; }

    public Vector3 HandlePos { get; private set; }

    public bool IsDragging { get; private set; }

    public SteeringSource Source { get; private set; }

    /// <summary>How far the stick must lean, as a share of its reach, before it steers: the joystick's own dead zone.</summary>
    public float StickDeadZone => MathF.Max(_dragMin / _dragMax, StickDrift);

    protected override void Awake()
    {
        var screen = World.Input().ScreenSize;
        var shorterSide = MathF.Min(screen.X, screen.Y);
        _maxDragRadius = _dragMax * shorterSide;
        _minDragRadius = _dragMin * shorterSide;
    }

    protected override void Update()
    {
        var input = World.Input();
        var keys = SteeringKeys.Direction(input);
        var stickOut = input.LeftStick.Length() >= StickDeadZone;
        if (PlayerHold.Of(World).IsHeld)
        {
            wasStickOut = stickOut;
            LetGo();
            return;
        }

        // A press that begins on a button belongs to the UI, with its hold and release.
        if (input.PointerPressed && !World.UI().IsPointerOverUI())
        {
            _isTouching = true;
            Claim(SteeringSource.Pointer);
            CenterPos = HandlePos = ScreenPoint(input);
        }

        // Held keys and a leaning stick steer when nothing else does; to take over from another source they must be touched anew.
        if (keys != Vector3.Zero && (SteeringKeys.AnyPressed(input) || Source == SteeringSource.None))
        {
            Claim(SteeringSource.Keys);
        }

        if (stickOut && (!wasStickOut || Source == SteeringSource.None))
        {
            Claim(SteeringSource.Pad);
        }

        wasStickOut = stickOut;
        var pointerReleased = _isTouching && input.PointerReleased;
        _isTouching &= !pointerReleased;
        var letGo = Source switch
        {
            SteeringSource.Pointer => pointerReleased,
            SteeringSource.Keys => keys == Vector3.Zero,
            SteeringSource.Pad => !stickOut,
            _ => false,
        };
        if (letGo)
        {
            HandOver(keys, stickOut);
        }

        Steer(input, keys);
    }

    /// <summary>Ends the steering in progress, so a held player stops at once; only a new press or push steers again.</summary>
    private void LetGo()
    {
        _isTouching = false;
        if (Source != SteeringSource.None)
        {
            Source = SteeringSource.None;
            IsDragging = false;
            OnTouchEvent.Raise(false);
        }
    }

    private void Claim(SteeringSource source)
    {
        var began = Source == SteeringSource.None;
        Source = source;
        IsDragging = source != SteeringSource.Pointer;
        if (began)
        {
            OnTouchEvent.Raise(true);
        }
    }

    /// <summary>The steering source let go: one still held takes over, or the touch ends.</summary>
    private void HandOver(Vector3 keys, bool stickOut)
    {
        var next = _isTouching ? SteeringSource.Pointer
            : keys != Vector3.Zero ? SteeringSource.Keys
            : stickOut ? SteeringSource.Pad
            : SteeringSource.None;
        if (next == SteeringSource.None)
        {
            LetGo();
            return;
        }

        Claim(next);
    }

    private void Steer(InputSystem input, Vector3 keys)
    {
        switch (Source)
        {
            case SteeringSource.Pointer when input.PointerHeld:
                HoldTouch(input);
                break;
            case SteeringSource.Keys:
                Drag(keys, 1f);
                break;
            case SteeringSource.Pad:
                var stick = input.LeftStick;
                Drag(new Vector3(stick.X, 0f, stick.Y).NormalizedOrZero(), _distanceSensitive ? stick.Length() : 1f);
                break;
        }
    }

    private void HoldTouch(InputSystem input)
    {
        HandlePos = ScreenPoint(input);
        var offset = HandlePos - CenterPos;
        if (offset.LengthSquared() > _maxDragRadius * _maxDragRadius)
        {
            offset = Vector3.Normalize(offset) * _maxDragRadius;
        }

        var distance = offset.Length();
        IsDragging = IsDragging || distance >= _minDragRadius;
        if (!IsDragging)
        {
            return;
        }

        if (_freeMove)
        {
            CenterPos = Blend.Toward(CenterPos, HandlePos - offset, _handleFollowSpeed, World.Time.DeltaTime);
        }

        // A finger back on the exact centre keeps the last direction.
        if (offset.X != 0f || offset.Y != 0f)
        {
            _worldDirection = new Vector3(offset.X, 0f, offset.Y).NormalizedOrZero();
        }

        if (OnDragEvent.HasSubscribers)
        {
            OnDragEvent.Raise(_worldDirection, _distanceSensitive ? distance / _maxDragRadius : 1f);
        }
    }

    private void Drag(Vector3 direction, float power)
    {
        _worldDirection = direction;
        OnDragEvent.Raise(direction, power);
    }

    private static Vector3 ScreenPoint(InputSystem input) => new(input.PointerScreenPoint, 0f);
}
