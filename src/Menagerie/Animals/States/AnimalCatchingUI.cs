using Menagerie.Core.Audio;
using Menagerie.Platform.Audio;
using Menagerie.Platform.UI;

namespace Menagerie.Animals.States;

/// <summary>
/// The catch meter over an animal: it drains while shown, ticking at each tenth it loses (higher as it empties),
/// and its end callback is the catch.
/// </summary>
public sealed class AnimalCatchingUI : Component
{
    public UIImage? hpFillImage;
    public float hp_max = 10f;
    public float hp_current;
    public float catchingPower;
    public Action? hpEndAction;
    public AudioClip? tickSound;
    public int ticksPerMeter = 10;

    public void Activation(bool activeBool) => SceneObject.SetActive(activeBool);

    /// <summary>Shows a full meter that drains at <paramref name="catchingPower"/> per second.</summary>
    public void HP_StartInfo(float catchingPower, Action hpEndAction)
    {
        Activation(true);
        this.hpEndAction = hpEndAction;
        this.catchingPower = catchingPower;
        hp_current = hp_max;
    }

    /// <summary>One drain step; an empty meter calls the end callback, which hides the meter.</summary>
    public void HPBar_change()
    {
        var before = hp_current;
        hp_current -= catchingPower * World.Time.DeltaTime;
        TickIfCrossed(before);
        if (hpFillImage is not null)
        {
            hpFillImage.FillAmount = hp_current / hp_max;
        }

        if (hp_current <= 0f)
        {
            hpEndAction?.Invoke();
        }
    }

    protected override void Update() => HPBar_change();

    private void TickIfCrossed(float before)
    {
        var step = hp_max / ticksPerMeter;
        if (step > 0f && hp_current > 0f && MathF.Floor(hp_current / step) < MathF.Floor(before / step))
        {
            AudioPlayer.Play(tickSound, pitch: 1f + (0.5f * (1f - (hp_current / hp_max))));
        }
    }
}
