using Menagerie.Animals.Indicators;
using Menagerie.Core.Audio;
using Menagerie.Core.PlayerValues;
using Menagerie.Platform.Audio;
using Menagerie.Platform.UI;
using Menagerie.Player;
using Menagerie.Presentation;

namespace Menagerie.Progression;

/// <summary>
/// The ship's deck and parking spot. Standing on the deck until the bar is full (from <see cref="lockLevel"/> on)
/// hops the player into the seat and hands the joystick and the camera to the ship; holding the ship over the
/// parking spot until the bar is full brings the player back onto the deck.
/// </summary>
public sealed class SpaceShipPlace : Component
{
    public const float HopHeight = 10f;
    public const float HopSeconds = 1f;
    public const float GetInDelay = 0.7f;

    public AreaFill areaFill = null!;
    public SpaceShipManager spaceShipManager = null!;

    /// <summary>The player's hub, taken from the player when it steps on the deck.</summary>
    public PlayerManager? playerManager;

    public ColliderManager colliderManager_deck = null!;
    public ColliderManager colliderManager_parking = null!;

    /// <summary>Shown while the ship waits for the player.</summary>
    public SceneObject particleObject_deck = null!;

    /// <summary>Shown while the player rides: marks where to park.</summary>
    public SceneObject particleObject_parking = null!;

    /// <summary>Where the player's overhead canvas hangs while riding.</summary>
    public Transform canvasParent = null!;

    public Transform playerSitTransform = null!;
    public AnimalLevelUI lockLevelUI = null!;

    /// <summary>The player level needed to board.</summary>
    public int lockLevel;

    public bool isPlayerOnSpaceShip;

    /// <summary>The ring under the deck and the ring under the parked ship: the bar shows on the one being filled.</summary>
    public UIImage? fillImage_deck;

    public UIImage? fillImage_parking;

    public AudioClip? boardSound;

    /// <summary>Heard as the ship settles over its parking spot and lets the player out.</summary>
    public AudioClip? parkSound;

    public void PlayerToSpaceShip()
    {
        var player = playerManager!;
        isPlayerOnSpaceShip = true;
        CameraManager.instance?.SetFocus_Base(spaceShipManager.Transform);

        // The ship flies over the sea, where the camera looks from farther out, as it does for the jet pack.
        CameraHelper.instance?.SetZoom_Out();
        spaceShipManager.MovementActivation(true);
        player.playerMovement.isMoveAvailable = false;
        player.PlayerCanvasPlacement(canvasParent);
        player.playerMovement.Animation_GetIn(true);
        player.splashObjectMovemenet.StartData(Seated, player.Transform, playerSitTransform, HopHeight, HopSeconds);
        spaceShipManager.GeInDelay(GetInDelay);
        AudioPlayer.Play(boardSound);
        ShowWaitingEffects(false);
    }

    public void SpaceShipToPlayer()
    {
        var player = playerManager!;
        isPlayerOnSpaceShip = false;
        CameraManager.instance?.SetFocus_Base(player.Transform);
        CameraHelper.instance?.SetZoom_In();
        spaceShipManager.MovementActivation(false);
        player.playerMovement.isMoveAvailable = true;
        player.playerMovement.GraphicTransform.SceneObject.SetActive(true);
        player.PlayerCanvasPlacement(player.canvasParent);
        player.playerMovement.Animation_GetIn(false);
        player.splashObjectMovemenet.StartData(null, playerSitTransform, colliderManager_deck.Transform, HopHeight, HopSeconds);
        spaceShipManager.PartActivation(false);
        spaceShipManager.GeInDelay(0f);
        AudioPlayer.Play(parkSound);
        ShowWaitingEffects(true);
    }

    protected override void Awake()
    {
        lockLevelUI.DeactiveObject();
        ShowWaitingEffects(true);
        SubscribeWhileEnabled(colliderManager_deck.EnterActionEvent, DeckEnter);
        SubscribeWhileEnabled(colliderManager_deck.ExitActionEvent, DeckExit);
        SubscribeWhileEnabled(colliderManager_parking.EnterActionEvent, ParkingEnter);
        SubscribeWhileEnabled(colliderManager_parking.ExitActionEvent, ParkingExit);
    }

    private static bool IsBelow(int level) => PlayerLevel.instance.PlayerLevelValue < level;

    private void DeckEnter(Collider other)
    {
        // The player's body left behind while riding may drop back onto the deck; that is no new boarding.
        if (isPlayerOnSpaceShip || other.Tag != PlayerManager.PlayerTag || other.GetComponent<PlayerManager>() is not { } player)
        {
            return;
        }

        // A player still in the air from the hop out lands here without boarding again.
        if (IsBelow(lockLevel) || player.splashObjectMovemenet.Enabled)
        {
            lockLevelUI.ActiveUI(lockLevel);
            return;
        }

        playerManager = player;
        StartFill(PlayerToSpaceShip, fillImage_deck);
    }

    private void DeckExit(Collider other)
    {
        if (other.Tag != PlayerManager.PlayerTag)
        {
            return;
        }

        if (IsBelow(lockLevel))
        {
            lockLevelUI.DeactiveUI();
        }
        else
        {
            areaFill.isFillPositive = false;
        }
    }

    private void ParkingEnter(Collider other)
    {
        if (other.Tag == SpaceShipManager.SpaceShipTag && isPlayerOnSpaceShip)
        {
            StartFill(SpaceShipToPlayer, fillImage_parking);
        }
    }

    private void ParkingExit(Collider other)
    {
        if (other.Tag == SpaceShipManager.SpaceShipTag)
        {
            areaFill.FillNegative();
        }
    }

    private void StartFill(Action completion, UIImage? ring)
    {
        areaFill.FillCompleteAction = completion;
        if (ring is not null && ring != areaFill.fillImage)
        {
            areaFill.fillImage?.FillAmount = 0f;
            areaFill.fillImage = ring;
        }

        areaFill.FillPositive();
    }

    // The seated figure takes the player's place once the hop lands.
    private void Seated()
    {
        spaceShipManager.PartActivation(true);
        playerManager!.playerMovement.GraphicTransform.SceneObject.SetActive(false);
    }

    private void ShowWaitingEffects(bool waiting)
    {
        particleObject_deck.SetActive(waiting);
        particleObject_parking.SetActive(!waiting);
    }
}
