/*
 * Pairs face buttons by their position on the pad, not by their printed label.
 * RaylibInputSource.SamplePad walks the list for the first gamepad and collects the engine button
 * of each pair whose Raylib button is held, so a button without a row here is never sampled.
 */
using Menagerie.Platform.Input;
using RaylibButton = Raylib_cs.GamepadButton;

namespace Menagerie.Desktop.Input;

/// <summary>Which Raylib gamepad button reads as which engine button.</summary>
public static class PadMap
{
    public static IReadOnlyList<(RaylibButton Raylib, GamepadButton Engine)> Pairs { get; } =
    [
        (RaylibButton.RightFaceDown, GamepadButton.South),
        (RaylibButton.RightFaceRight, GamepadButton.East),
        (RaylibButton.RightFaceLeft, GamepadButton.West),
        (RaylibButton.RightFaceUp, GamepadButton.North),
        (RaylibButton.MiddleRight, GamepadButton.Start),
        (RaylibButton.MiddleLeft, GamepadButton.Back),
        (RaylibButton.LeftFaceUp, GamepadButton.DPadUp),
        (RaylibButton.LeftFaceDown, GamepadButton.DPadDown),
        (RaylibButton.LeftFaceLeft, GamepadButton.DPadLeft),
        (RaylibButton.LeftFaceRight, GamepadButton.DPadRight),
        (RaylibButton.LeftTrigger1, GamepadButton.LeftShoulder),
        (RaylibButton.RightTrigger1, GamepadButton.RightShoulder),
    ];
}
