using System.Globalization;
using Menagerie.Platform.Audio;

namespace Menagerie.Core;

/// <summary>
/// Stops the world's clock while anything pauses it: the pause menu, or the window in the background when the
/// player wants that. A window in the background also silences the game when the player wants that. Whatever
/// ran the clock before (a slow-motion scale) comes back with the last resume.
/// </summary>
public sealed class GamePause : IWorldSystem
{
    /// <summary>The reason the window's focus gives.</summary>
    public const string FocusReason = "focus";

    private readonly World world;
    private readonly HashSet<object> reasons = [];
    private float runningScale = 1f;

    private GamePause(World world) => this.world = world;

    /// <summary>Right after input, so the frame's own components already see the change.</summary>
    public int Order => -900;

    public bool IsPaused => reasons.Count > 0;

    /// <summary>Raised when the game stops or goes on again.</summary>
    public Signal<bool> Changed { get; } = new();

    public static GamePause Of(World world) => world.GetOrAddSystem(static w => new GamePause(w));

    public void Pause(object reason)
    {
        if (!reasons.Add(reason) || reasons.Count > 1)
        {
            return;
        }

        runningScale = world.Time.TimeScale;
        world.Time.TimeScale = 0f;
        world.Log.Info(string.Create(CultureInfo.InvariantCulture, $"Game paused ({reason}) at {world.Time.GameTime:0.000} s"));
        Changed.Raise(true);
    }

    public void Resume(object reason)
    {
        if (!reasons.Remove(reason) || reasons.Count > 0)
        {
            return;
        }

        world.Time.TimeScale = runningScale;
        world.Log.Info(string.Create(CultureInfo.InvariantCulture, $"Game resumed ({reason}) at {world.Time.GameTime:0.000} s"));
        Changed.Raise(false);
    }

    void IWorldSystem.OnFrameStart()
    {
        var away = !world.Application().HasFocus;
        var preferences = world.Preferences();
        if (away && preferences.PauseOnFocusLoss)
        {
            Pause(FocusReason);
        }
        else
        {
            Resume(FocusReason);
        }

        world.Audio().Silence(FocusReason, away && preferences.MuteOnFocusLoss);
    }
}
