using Menagerie.Platform.Input;

namespace Menagerie.Autopilot;

/// <summary>
/// The bot plays until the person touches anything: from the first frame in which a key, the pointer, a gamepad
/// button or the stick moves, the person's devices are read and the bot is never asked again. The bot's frames
/// carry the window's real size.
/// </summary>
public sealed class HandBackInput(IInputSource person, AutopilotBot bot) : IInputSource, IRumbleDevice
{
    public bool IsHandedBack { get; private set; }

    public InputSample Sample()
    {
        var real = person.Sample();
        if (IsHandedBack || Touched(real))
        {
            IsHandedBack = true;
            return real;
        }

        bot.ScreenSize = real.ScreenSize;
        return bot.Sample();
    }

    public void Rumble(float strength, float seconds) => (person as IRumbleDevice)?.Rumble(strength, seconds);

    private static bool Touched(InputSample sample) =>
        sample.PointerDown || sample.KeysDown.Count > 0
        || (sample.Pad.IsConnected && ((sample.Pad.ButtonsDown?.Count ?? 0) > 0 || sample.Pad.LeftStick.Length() >= Player.InputManager.StickDrift));
}
