using Menagerie.Core.PlayerValues;

namespace Menagerie.UI;

/// <summary>Keeps the level ring on the player's level: at start and at every level-up, with a bounce.</summary>
public sealed class UI_LevelInfo : Component
{
    public LevelProgress_Circle? ring;

    public void RefreshLevel() => ring?.RefreshAll(PlayerLevel.instance.PlayerLevelValue);

    protected override void Start()
    {
        SubscribeUntilDestroyed(PlayerLevel.instance.LevelUpEvent, OnLevelUp);
        RefreshLevel();
    }

    private void OnLevelUp()
    {
        RefreshLevel();
        if (ring is not null)
        {
            ChangeBounce.Play(ring.SceneObject);
        }
    }
}
