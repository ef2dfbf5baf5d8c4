namespace Menagerie.Platform.Input;

/// <summary>An input source whose gamepad can rumble.</summary>
public interface IRumbleDevice
{
    /// <param name="strength">From 0 (still) to 1 (the motors' full force).</param>
    void Rumble(float strength, float seconds);
}
