using Menagerie.Core.Audio;
using Menagerie.Platform.Animation;
using Menagerie.Platform.Audio;
using Menagerie.Player;
using Menagerie.Presentation;

namespace Menagerie.Animals.States;

/// <summary>
/// Flying on an arc: into the catcher's backpack (where it disappears), into a store's box (where it starts
/// wandering) or into a customer's hand (where it stands still). The flight component moves it.
/// </summary>
public sealed class AnimalState_Throw : AnimalState
{
    public AnimationCurve? scaleCurve_toCharacter;
    public AnimationCurve? scaleCurve_toStore;
    public SplashObjectHelper? splashObjectHelpr;
    public AnimalThrowEnum currentThrowEnum;

    /// <summary>Heard as the animal leaves for a store or a hand; a catch has its own pop.</summary>
    public AudioClip? throwSound;

    /// <summary>The throw's end step, which the flight calls on arrival.</summary>
    public Action? EndAction;

    public void StartData(AnimalThrowEnum throwEnum)
    {
        currentThrowEnum = throwEnum;
        EndAction += EndThrow;
    }

    /// <summary>The flight has arrived.</summary>
    public void EndThrow()
    {
        switch (currentThrowEnum)
        {
            case AnimalThrowEnum.toCharacter:
                LandInBackpack();
                break;
            case AnimalThrowEnum.toStore:
                Manager.SetState_Normal();
                break;
            case AnimalThrowEnum.toCustomer:
                SitInHand();
                break;
        }
    }

    protected override void OnEnter()
    {
        Animal.AnimalCondition_Change(AnimalConditionEnum.throwing);
        Manager.SetAnimatorSpeed(Manager.animSpeed_normal);
        Manager.ShowCatchMeter(false);
        Manager.SetColliderEnabled(false);
        Manager.SetOutline(currentThrowEnum == AnimalThrowEnum.toCharacter);
        Manager.HideLevelBadge();
        Flight.Enabled = true;
        if (currentThrowEnum != AnimalThrowEnum.toCharacter)
        {
            AudioPlayer.Play(throwSound);
        }

        switch (currentThrowEnum)
        {
            case AnimalThrowEnum.toStore:
                FollowScaleCurve(scaleCurve_toStore);
                break;
            case AnimalThrowEnum.toCharacter:
                Manager.AnimalAnimator?.Play("Death");
                FollowScaleCurve(scaleCurve_toCharacter);
                Manager.animalCatchedParticlePref?.Create(Transform.Position);
                break;
        }
    }

    protected override void OnExit()
    {
        Flight.Enabled = false;
        if (currentThrowEnum != AnimalThrowEnum.toCustomer && splashObjectHelpr is not null)
        {
            Flight.ObjectHelperAction.Unsubscribe(splashObjectHelpr.ScaleAction);
        }
    }

    private SplashObjectMovemenet Flight => Manager.splashObjectMovemenet!;

    private void FollowScaleCurve(AnimationCurve? curve)
    {
        if (splashObjectHelpr is null || curve is null)
        {
            return;
        }

        splashObjectHelpr.ChangeScaleCurve(curve);
        Flight.ObjectHelperAction.Subscribe(splashObjectHelpr.ScaleAction);
    }

    private void LandInBackpack()
    {
        PlayerCanvas.instance?.ActiveAnimalPlus(Animal);
        Manager.PlayerVisionArea_script?.PlayerManager_script?.BackPackBounce();
        Destroy(SceneObject);
    }

    private void SitInHand()
    {
        Transform.LocalRotation = Quaternion.Identity;
        Transform.LocalPosition = Vector3.Zero;
        Animal.AnimalMovement_script!.GraphicTransfom.LocalRotation = Quaternion.Identity;
        Manager.SetState_Idle();
    }
}
