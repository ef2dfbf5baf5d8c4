using Menagerie.Animals.Indicators;
using Menagerie.Core.Audio;
using Menagerie.Core.PlayerValues;
using Menagerie.Platform.Animation;
using Menagerie.Platform.Audio;
using Menagerie.Player;

namespace Menagerie.Progression;

/// <summary>
/// Gates a cash area by player level: hidden below <see cref="showLevel"/>, a locked door with a lock icon below
/// <see cref="lockLevel"/>, and the cash area from then on. Walking up to the locked door rattles it and shows
/// the level it needs; a door that unlocks in view swings open.
/// </summary>
public sealed class DoorLock : Component
{
    public const string LockedClip = "Lock@Locked";

    /// <summary>The door swings open, played on an unlock the player can see.</summary>
    public const string OpenClip = "Lock@Open";

    /// <summary>The door stands open at once, for a door already open when the level begins.</summary>
    public const string OpenedClip = "Lock@Opened";

    public SceneObject cashAreaObject = null!;
    public SceneObject levelLockObject = null!;
    public SceneObject lockImageObject = null!;
    public AnimalLevelUI levelUI = null!;

    /// <summary>The trigger in front of the locked door.</summary>
    public ColliderManager levelLockCollider = null!;

    /// <summary>The level from which the door is open.</summary>
    public int lockLevel;

    /// <summary>The level from which the arrangement is shown.</summary>
    public int showLevel;

    public ClipPlayer? doorAnimation;

    /// <summary>Heard as the locked door rattles.</summary>
    public AudioClip? lockedSound;

    /// <summary>Heard as the door swings open.</summary>
    public AudioClip? openSound;

    /// <summary>Whether the door was in view locked at the last refresh; null before the first one it was shown at.</summary>
    private bool? shownLocked;

    public bool IsShow => PlayerLevel.instance.PlayerLevelValue >= showLevel;

    public void RefreshActivation()
    {
        if (!IsShow)
        {
            SceneObject.SetActive(false);
            return;
        }

        var locked = levelUI.IsLock(lockLevel);
        cashAreaObject.SetActive(!locked);
        levelLockObject.SetActive(locked);
        lockImageObject.SetActive(locked);
        SceneObject.SetActive(true);
        if (!locked && shownLocked != false)
        {
            Open(swing: shownLocked == true);
        }

        shownLocked = locked;
    }

    protected override void Start()
    {
        levelUI.DeactiveObject();
        SubscribeUntilDestroyed(levelLockCollider.EnterActionEvent, LockLevel_Enter);
        SubscribeUntilDestroyed(levelLockCollider.ExitActionEvent, LockLevel_Exit);

        // A hidden arrangement must still hear the level-up that shows it.
        SubscribeUntilDestroyed(PlayerLevel.instance.LevelUpEvent, RefreshActivation);
        RefreshActivation();
    }

    private void Open(bool swing)
    {
        doorAnimation?.Play(swing ? OpenClip : OpenedClip);
        if (swing)
        {
            AudioPlayer.Play(openSound);
        }
    }

    private void LockLevel_Enter(Collider other)
    {
        if (other.Tag != PlayerManager.PlayerTag)
        {
            return;
        }

        levelUI.ActiveUI(lockLevel);
        doorAnimation?.Rewind(LockedClip);
        doorAnimation?.Play(LockedClip);
        AudioPlayer.Play(lockedSound);
    }

    private void LockLevel_Exit(Collider other)
    {
        if (other.Tag == PlayerManager.PlayerTag)
        {
            levelUI.DeactiveUI();
        }
    }
}
