namespace Menagerie.Animals.States;

/// <summary>Standing still: carried by a customer or on display. Nothing detects it.</summary>
public sealed class AnimalState_Idle : AnimalState
{
    protected override void OnEnter()
    {
        Animal.AnimalCondition_Change(AnimalConditionEnum.idle);
        Manager.ShowCatchMeter(false);
        Manager.SetColliderEnabled(false);
        Manager.SetOutline(false);
        Manager.HideLevelBadge();
    }
}
