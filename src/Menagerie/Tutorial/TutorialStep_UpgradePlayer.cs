using System.Collections;
using Menagerie.Core.PlayerValues;
using Menagerie.Presentation;
using Menagerie.Progression;
using Menagerie.UI;

namespace Menagerie.Tutorial;

/// <summary>
/// Opens the upgrade spot and sends the player there for a first upgrade. Until that upgrade is bought, the menu
/// cannot be closed and every opening tops the player's cash up to the price of a first upgrade.
/// </summary>
public sealed class TutorialStep_UpgradePlayer : TutorialBase
{
    public const float FocusSeconds = 2f;

    /// <summary>The cash the menu tops the player up to before the first upgrade.</summary>
    public const int FirstUpgradeCash = 100;

    public Transform? targetTransform;
    public CameraManager? cameraManager;
    public UpgradePack? upgradePack_capacity;
    public UpgradePack? upgradePack_speed;
    public UpgradeMenu? upgradeMenu;
    public UpgradeArea? upgradeArea;
    public string saveKey_tutorialUpgareEnable = UpgradeArea.EnableKey;
    public string saveKey_tutorialUpgareDone = "tutorialUpgareDone";

    /// <summary>The share of the rig's normal chase rate the camera drifts at.</summary>
    public float chaseLerpSpeed_factor = 0.005f;

    public bool isUpgradeEnable
    {
        get => World.Store.GetBool(saveKey_tutorialUpgareEnable);
        set => World.Store.SetBool(saveKey_tutorialUpgareEnable, value);
    }

    public bool isUpgradeDone
    {
        get => World.Store.GetBool(saveKey_tutorialUpgareDone);
        set => World.Store.SetBool(saveKey_tutorialUpgareDone, value);
    }

    public override IEnumerator TutorialProcess()
    {
        isUpgradeEnable = true;
        upgradeArea?.ActiveArea();
        yield return new WaitForSeconds(0.7f);
        PointArrow(targetTransform);
        yield return new WaitForSeconds(0.5f);
        if (targetTransform is not null)
        {
            cameraManager?.SetFocus(targetTransform, FocusSeconds, chaseLerpSpeed_factor);
        }

        yield return TutorialWait.Until(() => isUpgradeDone);
        HideArrow();
    }

    protected override void Start()
    {
        foreach (var pack in new[] { upgradePack_capacity, upgradePack_speed })
        {
            if (pack is not null)
            {
                SubscribeUntilDestroyed(pack.UpgradeDoneEvent, UpgradeDone);
            }
        }

        if (upgradeMenu is not null)
        {
            SubscribeUntilDestroyed(upgradeMenu.UpgradeOpenEvent, TutorialAddMoney);
            upgradeMenu.CloseActivation(isUpgradeDone);
        }
    }

    private void UpgradeDone()
    {
        isUpgradeDone = true;
        upgradeMenu?.CloseActivation(true);
    }

    private void TutorialAddMoney()
    {
        var cash = Cash.instance;
        if (!isUpgradeDone && cash.Cash_Get() < FirstUpgradeCash)
        {
            cash.Cash_Change(FirstUpgradeCash - cash.Cash_Get());
        }
    }
}
