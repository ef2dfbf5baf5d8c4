namespace Menagerie.Player;

/// <summary>
/// The shared way to the joystick: finds its world's <see cref="InputManager"/>, or makes one from the template
/// that survives scene loads, and hands out that manager's signals to subscribe to.
/// </summary>
public sealed class InputProvider(World world, Template template)
{
    private InputManager? _cachedInputManager;

    /// <summary>The manager's <see cref="InputManager.OnTouchEvent"/>.</summary>
    public Signal<bool> OnTouch => InputManager.OnTouchEvent;

    /// <summary>The manager's <see cref="InputManager.OnDragEvent"/>.</summary>
    public Signal<Vector3, float> OnDrag => InputManager.OnDragEvent;

    private InputManager InputManager
    {
        get
        {
            if (_cachedInputManager is { IsLive: true })
            {
                return _cachedInputManager;
            }

            _cachedInputManager = world.FindComponent<InputManager>() ?? CreateManager();
            return _cachedInputManager;
        }
    }

    private InputManager CreateManager()
    {
        var made = world.Instantiate(template);
        made.DontDestroyOnLoad();
        return made.GetComponent<InputManager>()
            ?? throw new InvalidOperationException($"The input template '{template.Name}' carries no InputManager.");
    }
}
