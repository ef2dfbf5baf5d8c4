namespace Menagerie.Animals.States;

/// <summary>A state in which the animal swims on by itself: wandering, fleeing, or fleeing while being caught.</summary>
public abstract class AnimalMovingState : AnimalState
{
    public AnimalMovement? animalMovement;

    protected AnimalMovement Movement => animalMovement!;

    /// <summary>The entry common to the moving states: condition, speeds, meter, outline and whether it flees.</summary>
    protected void EnterMoving(AnimalConditionEnum condition, float speed, float animationSpeed, bool fleeing)
    {
        Animal.AnimalCondition_Change(condition);
        Movement.SetMoveSpeed(speed);
        Manager.SetAnimatorSpeed(animationSpeed);
        Manager.ShowCatchMeter(condition == AnimalConditionEnum.catching);
        Manager.SetOutline(condition == AnimalConditionEnum.catching);
        Movement.isEscape = fleeing;
    }

    protected override void OnUpdate() => Movement.Movement();
}
