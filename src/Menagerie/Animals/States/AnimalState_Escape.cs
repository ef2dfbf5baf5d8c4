namespace Menagerie.Animals.States;

/// <summary>Fleeing from a catching range that does not (or not yet) catch it; shows its level while it is out of reach.</summary>
public sealed class AnimalState_Escape : AnimalMovingState
{
    protected override void OnEnter()
    {
        EnterMoving(AnimalConditionEnum.escape, Manager.speed_escape, Manager.animSpeed_escape, fleeing: true);
        Manager.animalLevelUI?.ActiveUI(Animal.level);
        Movement.UpdateDestination();
    }
}
