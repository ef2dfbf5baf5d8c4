using Menagerie.Platform.Input;

namespace Menagerie.Player;

/// <summary>WASD and the arrow keys as a ground-plane direction: up is +Z, right is +X.</summary>
public static class SteeringKeys
{
    private static readonly Key[] Keys = [Key.W, Key.A, Key.S, Key.D, Key.Up, Key.Left, Key.Down, Key.Right];

    public static Vector3 Direction(InputSystem input)
    {
        var x = Axis(input, Key.D, Key.Right) - Axis(input, Key.A, Key.Left);
        var z = Axis(input, Key.W, Key.Up) - Axis(input, Key.S, Key.Down);
        return new Vector3(x, 0f, z).NormalizedOrZero();
    }

    /// <summary>A steering key went down in this frame.</summary>
    public static bool AnyPressed(InputSystem input) => Keys.Any(input.IsKeyPressed);

    private static float Axis(InputSystem input, Key letter, Key arrow) =>
        input.IsKeyHeld(letter) || input.IsKeyHeld(arrow) ? 1f : 0f;
}
