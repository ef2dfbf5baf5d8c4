using Menagerie.Animals.Indicators;
using Menagerie.Animals.Vision;
using Menagerie.Platform.Animation;
using Menagerie.Platform.Rendering;
using Menagerie.Presentation;
using Vorlund.FSM;

namespace Menagerie.Animals.States;

/// <summary>
/// An animal's state machine with its five states, the parts they switch (meter, outline, collider, level
/// badge, flight) and the entry operations that catching ranges, stores and customers call.
/// </summary>
public sealed class AnimalStateManager : StateMachine<AnimalState>
{
    private const float ThrowHeight = 6f;
    private const float ThrowSeconds = 0.3f;

    public Outline? outline;
    public Animal? animal;
    public AnimalCatchingUI? animalCatchingUI;
    public AnimalLevelUI? animalLevelUI;
    public SplashObjectMovemenet? splashObjectMovemenet;
    public Collider? animalCollider;
    public PlayerVisionArea? playerVisionArea;
    public AnimalCatchedParticlePref? animalCatchedParticlePref;
    public float speed_normal = 2f;
    public float speed_escape = 5f;
    public float animSpeed_normal = 1f;
    public float animSpeed_escape = 2f;
    public AnimalState_Normal? animalState_Normal;
    public AnimalState_Catching? animalState_Catching;
    public AnimalState_Throw? animalState_Throw;
    public AnimalState_Escape? animalState_Escape;
    public AnimalState_Idle? animalState_Idle;

    public Animal AnimalScript => animal!;

    public AnimalCatchingUI AnimalCatchingUI_script => animalCatchingUI!;

    public Collider? AnimalCollider => animalCollider;

    public PlayerVisionArea? PlayerVisionArea_script => playerVisionArea;

    public Animator? AnimalAnimator => animal?.AnimalAnimator;

    public void SetState(AnimalState nextState) => ChangeState(nextState);

    public void SetState_Normal() => ChangeState(animalState_Normal!);

    public void SetState_Idle() => ChangeState(animalState_Idle!);

    public void SetState_Escape(PlayerVisionArea playerVisionArea)
    {
        this.playerVisionArea = playerVisionArea;
        ChangeState(animalState_Escape!);
    }

    public void SetState_Catching(PlayerVisionArea playerVisionArea, Action<Animal> animalCatched)
    {
        this.playerVisionArea = playerVisionArea;
        ChangeState(animalState_Catching!);
        animalState_Catching!.StartData(animalCatched);
    }

    /// <summary>Flies the caught animal into the backpack of the range that caught it, following the backpack as it moves.</summary>
    public void SetState_ThrowToCharacter()
    {
        animalState_Throw!.StartData(AnimalThrowEnum.toCharacter);
        splashObjectMovemenet!.StartData(animalState_Throw.EndThrow, Transform, playerVisionArea!.BackPackTransform, ThrowHeight, ThrowSeconds);
        ChangeState(animalState_Throw);
    }

    /// <summary>Flies the animal into a customer's hand; <paramref name="endAction"/> runs from the next throw on, not this one.</summary>
    public void SetState_ThrowToCustomer(Action? endAction, Transform endT)
    {
        animalState_Throw!.StartData(AnimalThrowEnum.toCustomer);
        ChangeState(animalState_Throw);
        splashObjectMovemenet!.StartData(animalState_Throw.EndAction, Transform, endT, ThrowHeight, ThrowSeconds);
        animalState_Throw.EndAction += endAction;
    }

    /// <summary>Readies a store's new animal to fly from the backpack into the store's box; the store then makes the throw its first state.</summary>
    public void DataSet_ThrowToStore(Action? endAction, Transform startT)
    {
        animalState_Throw!.StartData(AnimalThrowEnum.toStore);
        splashObjectMovemenet!.StartData(animalState_Throw.EndAction, startT, animal!.animalBounds!.GetRandomPoint(), ThrowHeight, ThrowSeconds);
        animalState_Throw.EndAction += endAction;
    }

    internal void SetAnimatorSpeed(float speed)
    {
        if (AnimalAnimator is { } animator)
        {
            animator.Speed = speed;
        }
    }

    internal void ShowCatchMeter(bool shown) => animalCatchingUI?.Activation(shown);

    internal void SetColliderEnabled(bool enabled)
    {
        if (animalCollider is not null)
        {
            animalCollider.Enabled = enabled;
        }
    }

    internal void SetOutline(bool shown)
    {
        if (outline is not null)
        {
            outline.Enabled = shown;
        }
    }

    internal void HideLevelBadge() => animalLevelUI?.DeactiveUI();
}
