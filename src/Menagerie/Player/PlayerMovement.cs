using Menagerie.Animals.Vision;
using Menagerie.Core.Audio;
using Menagerie.Core.PlayerValues;
using Menagerie.Platform.Animation;
using Menagerie.Platform.Audio;
using Menagerie.Platform.Rendering;
using Menagerie.Presentation;

namespace Menagerie.Player;

/// <summary>
/// Moves the player under the joystick at the speed stat, faces the model along the travel, drives the
/// character's animator, and tells by a downward ray whether the player walks on soil or flies over air.
/// </summary>
public class PlayerMovement : Component
{
    public const string SpeedParameter = "speed";
    public const string AirParameter = "isAir";
    public const string GetInParameter = "isGetIn";
    public const string GetInState = "GetIn";
    public const string CheerParameter = "isShabash";
    public const string BackpackOpenState = "open";
    public const string BackpackCloseState = "close";
    public const string DiveSurfaceMark = "dive";
    public const float JetpackRateOn = 20f;

    private const float GroundRayLift = 2f;
    private const float GroundRayLength = 10f;
    private const float AnimatorSpeedFollowRate = 7f;

    public InputProvider inputProvider = null!;
    public Transform graphicTransform = null!;
    public Animator animController = null!;
    public LayerMask groundLayer = LayerMask.Everything;
    public PlayerVisionArea? playerVisionArea;
    public Animator? backpackAnimator;
    public List<ParticleEmitter> jetpackParticle = [];

    /// <summary>The jet pack fires as the player leaves the ground.</summary>
    public AudioClip? takeOffSound;

    /// <summary>The player's feet touch the island again.</summary>
    public AudioClip? landSound;

    /// <summary>The last drag power, 0 when not dragging.</summary>
    public float playerSpeed;

    /// <summary>The name of the surface last hit by the ground ray.</summary>
    public string groundName = string.Empty;

    /// <summary>Raised when the player enters the air from a surface whose name contains "dive".</summary>
    public readonly Signal DiveAction = new();

    public GroundEnum groundEnum_current = GroundEnum.soil;

    private PlayerStat_Speed playerStat_Speed = null!;
    private Vector3 direction;
    private float speedFactor;

    public bool isMoveAvailable { get; set; }

    public Transform GraphicTransform => graphicTransform;

    public bool IsStop => playerSpeed == 0f;

    public bool GetAirBool => animController.GetBool(AirParameter);

    public void GroundCondition_change(GroundEnum groundEnum)
    {
        groundEnum_current = groundEnum;
        if (groundEnum == GroundEnum.air)
        {
            TakeOff();
        }
        else
        {
            Land();
        }
    }

    public void Animation_GetIn(bool isGetIn)
    {
        animController.SetBool(GetInParameter, isGetIn);
        animController.Play(GetInState, 0f);
    }

    public void CashAreaCondition(bool isCashArea) => animController.SetBool(CheerParameter, isCashArea);

    protected override void Start()
    {
        isMoveAvailable = true;
        playerStat_Speed = PlayerStat_Speed.instance;
        CameraManager.instance?.SetFocus_Base(Transform);
        SubscribeWhileEnabled(inputProvider.OnDrag, OnDrag);
        SubscribeWhileEnabled(inputProvider.OnTouch, OnTouch);
        SetJetpackRate(0f);
    }

    protected override void FixedUpdate()
    {
        if (!isMoveAvailable)
        {
            return;
        }

        Transform.Position += direction * World.Time.StepDeltaTime * speedFactor * CurrentSpeed();
        CheckGround();
    }

    protected override void Update()
    {
        var shown = animController.GetFloat(SpeedParameter);
        animController.SetFloat(SpeedParameter, Blend.Toward(shown, playerSpeed, AnimatorSpeedFollowRate, World.Time.DeltaTime));
    }

    private void OnDrag(Vector3 dragDirection, float amount)
    {
        direction = dragDirection;
        speedFactor = amount;
        graphicTransform.LookAt(Transform.Position + dragDirection);
        playerSpeed = amount;
    }

    // The power is kept: only the direction stops the movement.
    private void OnTouch(bool touchDown)
    {
        if (!touchDown)
        {
            playerSpeed = 0f;
            direction = Vector3.Zero;
        }
    }

    private float CurrentSpeed()
    {
        playerStat_Speed.GetInfo(playerStat_Speed.CurrentLevel, out var entry);
        return groundEnum_current == GroundEnum.soil ? entry.value : entry.value * playerStat_Speed.airSpeedFactor;
    }

    // The name is recorded after the change, so a take-off still sees the last surface before the air.
    private void CheckGround()
    {
        var origin = Transform.Position + new Vector3(0f, GroundRayLift, 0f);
        if (!World.Physics().Raycast(origin, -Vector3.UnitY, GroundRayLength, groundLayer, out var hit))
        {
            return;
        }

        var tag = hit.SceneObject.Tag;
        if (tag == GroundTags.Soil && groundEnum_current != GroundEnum.soil)
        {
            GroundCondition_change(GroundEnum.soil);
        }
        else if (tag == GroundTags.Air && groundEnum_current != GroundEnum.air)
        {
            GroundCondition_change(GroundEnum.air);
        }

        groundName = hit.SceneObject.Name;
    }

    private void TakeOff()
    {
        animController.SetBool(AirParameter, true);
        playerVisionArea?.VisionGraphicActivation(true);
        backpackAnimator?.Play(BackpackOpenState, 0f);
        SetJetpackRate(JetpackRateOn);
        AudioPlayer.Play(takeOffSound);
        CameraHelper.instance?.SetZoom_Out();
        if (groundName.Contains(DiveSurfaceMark, StringComparison.Ordinal))
        {
            DiveAction.Raise();
        }
    }

    private void Land()
    {
        animController.SetBool(AirParameter, false);
        if (playerVisionArea is not null)
        {
            // The disc fades out by itself once the range is off.
            playerVisionArea.isActive = false;
        }

        backpackAnimator?.Play(BackpackCloseState, 0f);
        SetJetpackRate(0f);
        AudioPlayer.Play(landSound);
        CameraHelper.instance?.SetZoom_In();
    }

    private void SetJetpackRate(float particlesPerSecond)
    {
        foreach (var particle in jetpackParticle)
        {
            particle.EmissionRate = particlesPerSecond;
        }
    }
}
