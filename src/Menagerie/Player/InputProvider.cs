namespace Menagerie.Player;

/// <summary>
/// The shared way to the joystick: finds the scene's <see cref="InputManager"/>, or makes one from the template
/// that survives scene loads, and forwards subscriptions to it.
/// </summary>
public sealed class InputProvider(Template template)
{
    private InputManager? _cachedInputManager;

    public event Action<bool> OnTouch
    {
        add => InputManager.OnTouchEvent.Subscribe(value);
        remove => CachedLiveManager?.OnTouchEvent.Unsubscribe(value);
    }

    public event Action<Vector3, float> OnDrag
    {
        add => InputManager.OnDragEvent.Subscribe(value);
        remove => CachedLiveManager?.OnDragEvent.Unsubscribe(value);
    }

    // Unsubscribing never makes a manager: during a scene's teardown the old one may already be gone.
    private InputManager? CachedLiveManager => _cachedInputManager is { IsLive: true } live ? live : null;

    private InputManager InputManager
    {
        get
        {
            if (_cachedInputManager is { IsLive: true })
            {
                return _cachedInputManager;
            }

            _cachedInputManager = World.Current.FindComponent<InputManager>() ?? CreateManager();
            return _cachedInputManager;
        }
    }

    private InputManager CreateManager()
    {
        var made = World.Current.Instantiate(template);
        made.DontDestroyOnLoad();
        return made.GetComponent<InputManager>()
            ?? throw new InvalidOperationException($"The input template '{template.Name}' carries no InputManager.");
    }
}
