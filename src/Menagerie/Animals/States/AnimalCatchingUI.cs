using Menagerie.Platform.UI;

namespace Menagerie.Animals.States;

/// <summary>The catch meter over an animal: it drains while shown, and its end callback is the catch.</summary>
public sealed class AnimalCatchingUI : Component
{
    public UIImage? hpFillImage;
    public float hp_max = 10f;
    public float hp_current;
    public float catchingPower;
    public Action? hpEndAction;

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
        hp_current -= catchingPower * World.Time.DeltaTime;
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
}
