using System.Collections;
using Menagerie.Animals.Vision;
using Menagerie.Platform.Animation;

namespace Menagerie.Progression;

/// <summary>The ship: switches its steering, its catching range, its engine effect and the seated figure on and off.</summary>
public sealed class SpaceShipManager : Component
{
    public const string GetInState = "GetIn";
    public const string SpaceShipTag = "spaceShip";

    /// <summary>The figure shown in the seat while the player rides.</summary>
    public SceneObject playerInSpaceShip = null!;

    public SpaceShipMovement spaceShipMovement = null!;

    /// <summary>The ship's own catching range, faster than the player's.</summary>
    public PlayerVisionArea playerVisionArea = null!;

    public Animator objectAnimator = null!;
    public SceneObject engineParticleObject = null!;

    public void MovementActivation(bool activeBool)
    {
        spaceShipMovement.MovementActivation(activeBool);
        playerVisionArea.VisionGraphicActivation(activeBool);
        engineParticleObject.SetActive(activeBool);
    }

    public void PartActivation(bool activeBool)
    {
        playerInSpaceShip.SetActive(activeBool);
        playerVisionArea.SceneObject.SetActive(activeBool);
    }

    /// <summary>Plays the ship's get-in motion from its start after <paramref name="delayTime"/> seconds.</summary>
    public void GeInDelay(float delayTime) => StartRoutine(PlayGetInAfter(delayTime));

    protected override void Start()
    {
        MovementActivation(false);
        PartActivation(false);
    }

    private IEnumerator PlayGetInAfter(float delayTime)
    {
        yield return new WaitForSeconds(delayTime);
        objectAnimator.Play(GetInState, 0f);
    }
}
