using Menagerie.Platform.Input;
using Menagerie.Platform.UI;

namespace Menagerie.Player;

/// <summary>
/// The invisible floating joystick: where the primary pointer goes down becomes the centre, and while it is held
/// its offset becomes a direction in the ground plane and a power in [0, 1]. The steering keys drive the same
/// path while the pointer is up. Positions are screen pixels with y growing upward, so dragging up steers to +Z.
/// </summary>
public class InputManager : Component
{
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
    private bool isKeySteering;

    public Vector3 CenterPos { get; private set; }

    public Vector3 HandlePos { get; private set; }

    public bool IsDragging { get; private set; }

    protected override void Awake()
    {
        var screen = World.Input().ScreenSize;
        var shorterSide = MathF.Min(screen.X, screen.Y);
        _maxDragRadius = _dragMax * shorterSide;
        _minDragRadius = _dragMin * shorterSide;
    }

    protected override void Update()
    {
        if (PlayerHold.Of(World).IsHeld)
        {
            LetGo();
            return;
        }

        var input = World.Input();
        if (!isKeySteering)
        {
            TrackPointer(input);
        }

        if (!_isTouching)
        {
            TrackSteeringKeys(input);
        }
    }

    private void TrackPointer(InputSystem input)
    {
        // A press that begins on a button belongs to the UI, with its hold and release.
        if (input.PointerPressed && !World.UI().IsPointerOverUI())
        {
            BeginTouch(input);
        }

        if (!_isTouching)
        {
            return;
        }

        if (input.PointerHeld)
        {
            HoldTouch(input);
        }

        if (input.PointerReleased)
        {
            IsDragging = false;
            _isTouching = false;
            OnTouchEvent.Raise(false);
        }
    }

    private void BeginTouch(InputSystem input)
    {
        _isTouching = true;
        OnTouchEvent.Raise(true);
        CenterPos = HandlePos = ScreenPoint(input);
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

    private void TrackSteeringKeys(InputSystem input)
    {
        var direction = SteeringKeys.Direction(input);
        if (direction != Vector3.Zero)
        {
            if (!isKeySteering)
            {
                isKeySteering = IsDragging = true;
                OnTouchEvent.Raise(true);
            }

            _worldDirection = direction;
            OnDragEvent.Raise(direction, 1f);
        }
        else if (isKeySteering)
        {
            isKeySteering = IsDragging = false;
            OnTouchEvent.Raise(false);
        }
    }

    /// <summary>Ends the drag or key steering in progress, so a held player stops at once.</summary>
    private void LetGo()
    {
        if (_isTouching || isKeySteering)
        {
            _isTouching = isKeySteering = IsDragging = false;
            OnTouchEvent.Raise(false);
        }
    }

    private static Vector3 ScreenPoint(InputSystem input) => new(input.PointerScreenPoint, 0f);
}
