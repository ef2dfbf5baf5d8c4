namespace Menagerie.Platform.Input;

/// <summary>Gamepad buttons by their place on the pad: the bottom face button is <see cref="South"/> (A on most pads).</summary>
public enum GamepadButton
{
    South,
    East,
    West,
    North,
    Start,
    Back,
    DPadUp,
    DPadDown,
    DPadLeft,
    DPadRight,
    LeftShoulder,
    RightShoulder,
}
