using Menagerie.Player;
using Menagerie.Tutorial;
using Menagerie.UI;

namespace Menagerie.Progression;

/// <summary>
/// The upgrade spot: once the tutorial has enabled it, standing on it fills its bar and opens the upgrade menu,
/// once per visit. Until then its graphic is hidden and the player passes over it.
/// </summary>
public sealed class UpgradeArea : FillSpot
{
    public const string EnableKey = "tutorialUpgareEnable";

    /// <summary>Shown only while the spot is enabled.</summary>
    public SceneObject? activeGraphic;

    /// <summary>The tutorial step that enables the spot; the spot reads the step's key, or the usual one without a step.</summary>
    public TutorialStep_UpgradePlayer? TutorialStep_UpgradePlayer;

    public bool isPlayerHere;

    private bool IsEnabled => World.Store.GetBool(TutorialStep_UpgradePlayer?.saveKey_tutorialUpgareEnable ?? EnableKey);

    public void ActiveArea() => activeGraphic?.SetActive(IsEnabled);

    protected override bool IsFilling => isPlayerHere;

    protected override void Start()
    {
        base.Start();
        ActiveArea();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!IsEnabled || other.Tag != PlayerManager.PlayerTag)
        {
            return;
        }

        isPlayerHere = true;
        StartFilling();
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.Tag == PlayerManager.PlayerTag)
        {
            isPlayerHere = false;
        }
    }

    protected override void Complete()
    {
        UpgradeMenu.ShowPanel();
        ResetBar();
    }
}
