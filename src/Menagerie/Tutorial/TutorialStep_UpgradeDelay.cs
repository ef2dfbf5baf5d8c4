using System.Collections;
using Menagerie.Core.PlayerValues;
using Menagerie.UI;

namespace Menagerie.Tutorial;

/// <summary>
/// Waits until the level-up card of level 2 or more has been closed, then a moment more, so the next step does not
/// start behind the card.
/// </summary>
public sealed class TutorialStep_UpgradeDelay : TutorialBase
{
    public const int UpgradeLevel = 2;

    public LevelUpMenu? levelUpMenu;
    public float delayTime = 0.5f;

    /// <summary>Set when the card closes at level 2 or more after scene start; kept in memory only.</summary>
    public bool isUpgradeTime { get; private set; }

    public override IEnumerator TutorialProcess()
    {
        HideArrow();

        // A card closed before a restart cannot close again: with none open at level 2 or more, its close is past.
        if (levelUpMenu is not { IsActive: true } && ReachedLevel)
        {
            isUpgradeTime = true;
        }

        yield return TutorialWait.Until(() => isUpgradeTime);
        yield return new WaitForSeconds(delayTime);
    }

    protected override void Start()
    {
        if (levelUpMenu is not null)
        {
            SubscribeUntilDestroyed(levelUpMenu.HideEvent, CloseLevelUp);
        }
    }

    private static bool ReachedLevel => PlayerLevel.instance.PlayerLevelValue >= UpgradeLevel;

    private void CloseLevelUp()
    {
        if (ReachedLevel)
        {
            isUpgradeTime = true;
        }
    }
}
