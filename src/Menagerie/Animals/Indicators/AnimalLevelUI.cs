using System.Globalization;
using Menagerie.Core.PlayerValues;
using Menagerie.Platform.Animation;
using Menagerie.Platform.UI;

namespace Menagerie.Animals.Indicators;

/// <summary>A world-space badge with the level at which something unlocks, shown only while the player is below it.</summary>
public sealed class AnimalLevelUI : Component
{
    public UIText? levelText;
    public ClipPlayer? uiAnimation;
    public bool isActivated;

    private Vector3 shownScale = Vector3.One;

    public bool IsLock(int lockLevel) => PlayerLevel.instance.PlayerLevelValue < lockLevel;

    public void ActiveUI(int lockLevel)
    {
        if (!IsLock(lockLevel))
        {
            return;
        }

        BadgeHiding.CancelHide(this, uiAnimation, shownScale);
        SceneObject.SetActive(true);
        if (levelText is not null)
        {
            levelText.Text = lockLevel.ToString(CultureInfo.InvariantCulture);
        }

        isActivated = true;
    }

    /// <summary>Plays the hide clip once the badge has ever been shown; otherwise hides it at once.</summary>
    public void DeactiveUI() => BadgeHiding.Hide(this, isActivated, uiAnimation);

    /// <summary>Hides the badge at once; the hide clip ends here.</summary>
    public void DeactiveObject() => SceneObject.SetActive(false);

    protected override void Awake() => shownScale = Transform.LocalScale;
}
