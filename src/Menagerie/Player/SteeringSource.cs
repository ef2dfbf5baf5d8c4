namespace Menagerie.Player;

/// <summary>The device that steers the joystick now: the one the player touched last.</summary>
public enum SteeringSource
{
    None,
    Pointer,
    Keys,
    Pad,
}
