using Menagerie.Core.Audio;
using Menagerie.Platform.Audio;
using Menagerie.UI.Settings;

namespace Menagerie.Animals.States;

/// <summary>Fleeing while the catch meter drains at the catching range's power; an empty meter is a catch.</summary>
public sealed class AnimalState_Catching : AnimalMovingState
{
    public float catchingPower;
    public Action<Animal>? characterCatchedAction;
    public AudioClip? catchSound;

    /// <summary>Raised once the animal is caught, after the catcher has taken it and its flight has begun.</summary>
    public Signal RespawnAction { get; } = new();

    /// <summary>Starts a full meter draining at the power of the range that chases the animal.</summary>
    public void StartData(Action<Animal>? characterCatchedAction)
    {
        var power = Manager.PlayerVisionArea_script!.CatchingPower();
        this.characterCatchedAction = characterCatchedAction;
        catchingPower = power;
        Manager.AnimalCatchingUI_script.HP_StartInfo(power, CatchedAction);
    }

    protected override void OnEnter()
    {
        EnterMoving(AnimalConditionEnum.catching, Manager.speed_escape, Manager.animSpeed_escape, fleeing: true);
        Movement.UpdateDestination();
    }

    protected override void OnExit() => Movement.isEscape = false;

    private void CatchedAction()
    {
        characterCatchedAction?.Invoke(Animal);
        AudioPlayer.Play(catchSound);
        VibrationSwitch.Pulse(World, 0.35f, 0.12f);
        Manager.SetState_ThrowToCharacter();
        Manager.SetColliderEnabled(false);
        RespawnAction.Raise();
    }
}
