using Menagerie.Core.PlayerValues;
using Menagerie.Progression;

namespace Menagerie.UI;

/// <summary>
/// Keeps the level ring on the player's level (at start and at every level-up, with a bounce) and fills it with the
/// way to the next level: the share paid of the furthest-paid cash area that raises the level and is still locked.
/// Once every such area is paid the ring stands full; a scene without any leaves it empty.
/// </summary>
public sealed class UI_LevelInfo : Component
{
    public LevelProgress_Circle? ring;

    /// <summary>The cash areas to watch; all of the scene's, hidden ones included, when the content names none.</summary>
    public List<CashArea>? levelAreas;

    public void RefreshLevel()
    {
        ring?.RefreshAll(PlayerLevel.instance.PlayerLevelValue);
        RefreshProgress();
    }

    public float NextLevelShare()
    {
        var raisesLevel = false;
        var best = -1f;
        foreach (var area in levelAreas ?? [])
        {
            raisesLevel |= area.isUnlockChangeLevel;
            if (area.isUnlockChangeLevel && !area.IsDone)
            {
                best = MathF.Max(best, area.PaidShare);
            }
        }

        return best >= 0f ? best : raisesLevel ? 1f : 0f;
    }

    protected override void Start()
    {
        levelAreas ??= [.. World.FindComponents<CashArea>(includeInactive: true)];
        SubscribeUntilDestroyed(PlayerLevel.instance.LevelUpEvent, OnLevelUp);
        foreach (var area in levelAreas)
        {
            SubscribeUntilDestroyed(area.CashPaidAction, OnPaid);
        }

        RefreshLevel();
    }

    private void OnPaid(CashArea area) => RefreshProgress();

    private void RefreshProgress() => ring?.Fill_Change(NextLevelShare());

    private void OnLevelUp()
    {
        RefreshLevel();
        if (ring is not null)
        {
            ChangeBounce.Play(ring.SceneObject);
        }
    }
}
