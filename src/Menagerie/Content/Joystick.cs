using Menagerie.Player;

namespace Menagerie.Content;

/// <summary>The floating joystick's values: a small dead zone, a radius of a tenth of the screen, a centre that follows.</summary>
public static class Joystick
{
    public static readonly Template Template = new("InputManager", root => Build(root));

    public static InputManager Build(SceneObject root) => root.AddComponent(new InputManager
    {
        _dragMin = 0.012f,
        _dragMax = 0.1f,
        _freeMove = true,
        _distanceSensitive = true,
        _handleFollowSpeed = 6f,
    });
}
