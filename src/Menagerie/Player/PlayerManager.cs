using Menagerie.Animals.Vision;
using Menagerie.Core;
using Menagerie.Platform.Animation;
using Menagerie.Presentation;

namespace Menagerie.Player;

/// <summary>
/// The hub on the player's root: the references other parts reach the player through, the dive linked to the
/// movement, the cheer while a cash area takes the player's cash, and the backpack bounce.
/// </summary>
public class PlayerManager : Component
{
    public const string PlayerTag = "Player";
    public const string CashAreaTag = "cashArea";
    public const string BackPackBounceClip = "BackPackBounce";

    public PlayerMovement playerMovement = null!;
    public PlayerVisionArea? playerVisionArea;
    public PlayerDive playerDive = null!;
    public Transform playerCanvasTransform = null!;
    public Transform canvasParent = null!;
    public Transform cashStartTransfrom = null!;

    /// <summary>Carries the player into and out of the spaceship; while it is enabled the player is in flight.</summary>
    public SplashObjectMovemenet splashObjectMovemenet = null!;

    public ClipPlayer backPackAnim = null!;

    /// <summary>Where caught animals fly to and store throws start from.</summary>
    public Transform backPackTransform = null!;

    public static PlayerManager? instance => WorldSingleton.Current<PlayerManager>();

    public Transform CashStartTransfrom => cashStartTransfrom;

    /// <summary>Plays the bounce from its start, also when it is still playing.</summary>
    public void BackPackBounce()
    {
        backPackAnim.Rewind(BackPackBounceClip);
        backPackAnim.Play(BackPackBounceClip);
    }

    /// <summary>Hangs the overhead canvas under <paramref name="parent"/> (the spaceship, or back above the head).</summary>
    public void PlayerCanvasPlacement(Transform parent)
    {
        playerCanvasTransform.SetParent(parent, keepWorldPose: false);
        playerCanvasTransform.LocalPosition = Vector3.Zero;
    }

    protected override void Awake()
    {
        WorldSingleton.Claim(this);
        SubscribeUntilDestroyed(playerMovement.DiveAction, playerDive.StartDive);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (CashDropsOf(other) is { } cashArea)
        {
            cashArea.CashDropEvent_start.Subscribe(CashDropStarted);
            cashArea.CashDropEvent_end.Subscribe(CashDropEnded);
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (CashDropsOf(other) is { } cashArea)
        {
            cashArea.CashDropEvent_start.Unsubscribe(CashDropStarted);
            cashArea.CashDropEvent_end.Unsubscribe(CashDropEnded);
        }
    }

    private static ICashDropEvents? CashDropsOf(Collider other) =>
        other.Tag == CashAreaTag ? other.SceneObject.GetComponent<ICashDropEvents>() : null;

    private void CashDropStarted() => playerMovement.CashAreaCondition(true);

    private void CashDropEnded() => playerMovement.CashAreaCondition(false);
}
