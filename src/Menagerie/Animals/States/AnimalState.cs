using Vorlund.FSM;

namespace Menagerie.Animals.States;

/// <summary>One of an animal's five states; it finds the animal's state manager before its first entry.</summary>
public abstract class AnimalState : State
{
    public AnimalStateManager? animalStateManager;

    protected AnimalStateManager Manager => animalStateManager!;

    protected Animal Animal => Manager.AnimalScript;

    protected override void OnInit() => animalStateManager = GetComponent<AnimalStateManager>();
}
