namespace Menagerie.Animals.States;

/// <summary>Wandering in the box at cruising speed; the animal can be detected.</summary>
public sealed class AnimalState_Normal : AnimalMovingState
{
    protected override void OnEnter()
    {
        EnterMoving(AnimalConditionEnum.normal, Manager.speed_normal, Manager.animSpeed_normal, fleeing: false);
        Manager.SetColliderEnabled(true);
        Manager.HideLevelBadge();
    }
}
