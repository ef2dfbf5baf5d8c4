using System.Collections;

namespace Menagerie.Economy.CustomerStates;

/// <summary>Waits a moment, then takes the store's earliest landed animal into its hand, trying again each frame until one has landed.</summary>
public sealed class CustomerState_WaitAndPick : CustomerState
{
    public float waitTime = 1f;

    protected override void OnEnter()
    {
        StartRoutine(Pick());
        PlayAnimation(IdleState);
    }

    private IEnumerator Pick()
    {
        yield return new WaitForSeconds(waitTime);
        Animals.Animal? animal;
        while (!Customer.TargetStore!.GetAnimal(out animal))
        {
            yield return WaitForEndOfFrame.Instance;
        }

        var hand = Customer.animalPoint!;
        animal!.Transform.SetParent(hand, keepWorldPose: true);
        var stateManager = animal.AnimalStateManager_script!;
        stateManager.SetState_ThrowToCustomer(null, hand);
        stateManager.ChangeState(stateManager.animalState_Throw!);
        Manager.animal = animal;
        Customer.HandAnimation();
        Manager.ChangeState(Manager.customerState_GoToCashier!);
    }
}
