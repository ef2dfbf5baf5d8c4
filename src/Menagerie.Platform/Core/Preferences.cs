using Menagerie.Platform.Events;

namespace Menagerie.Platform.Core;

/// <summary>
/// How this player likes the machine to behave, apart from any one save: UI size, motion, what losing the
/// window's focus does, music volume. The desktop loads and keeps them; the game reads and changes them.
/// Every value is kept within its range, and <see cref="Changed"/> follows each real change.
/// </summary>
public sealed class Preferences
{
    public const float SmallestUiScale = 0.8f;
    public const float LargestUiScale = 2f;
    public const float SmallestRenderScale = 0.5f;

    private float uiScale = 1f;
    private float musicVolume = 0.7f;
    private bool reducedMotion;
    private bool pauseOnFocusLoss = true;
    private bool muteOnFocusLoss = true;
    private float? renderScale;

    public Signal Changed { get; } = new();

    /// <summary>Multiplies the UI's own scale (which follows the window and the display), from 80 % to 200 %.</summary>
    public float UiScale
    {
        get => uiScale;
        set => Set(ref uiScale, float.IsFinite(value) ? Math.Clamp(value, SmallestUiScale, LargestUiScale) : 1f);
    }

    /// <summary>From 0 (silent) to 1; the other sounds keep their own volumes.</summary>
    public float MusicVolume
    {
        get => musicVolume;
        set => Set(ref musicVolume, float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0.7f);
    }

    /// <summary>No camera shake or bounces; shorter squashes and count-ups.</summary>
    public bool ReducedMotion
    {
        get => reducedMotion;
        set => Set(ref reducedMotion, value);
    }

    public bool PauseOnFocusLoss
    {
        get => pauseOnFocusLoss;
        set => Set(ref pauseOnFocusLoss, value);
    }

    public bool MuteOnFocusLoss
    {
        get => muteOnFocusLoss;
        set => Set(ref muteOnFocusLoss, value);
    }

    /// <summary>
    /// The share of the window's width and height the world is drawn at, from 50 % to 100 % (the UI is always drawn
    /// at full size); none lets the desktop choose: full on a graphics card, less on a software renderer.
    /// </summary>
    public float? RenderScale
    {
        get => renderScale;
        set => Set(ref renderScale, value is { } scale ? (float.IsFinite(scale) ? Math.Clamp(scale, SmallestRenderScale, 1f) : 1f) : null);
    }

    private void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
        {
            return;
        }

        field = value;
        Changed.Raise();
    }
}
