using Menagerie.Platform.Animation;
using Menagerie.Platform.UI;

namespace Menagerie.Animals.Indicators;

/// <summary>A world-space badge with an animal kind's icon, for instance over a store.</summary>
public sealed class AnimalIconUI : Component
{
    public ClipPlayer? uiAnimation;
    public UIImage? image;
    public bool isActivated;

    private Vector3 shownScale = Vector3.One;

    public void ActiveUI(Animal animal)
    {
        BadgeHiding.CancelHide(this, uiAnimation, shownScale);
        SceneObject.SetActive(true);
        isActivated = true;
        if (image is not null)
        {
            image.Sprite = animal.animalIcon;
        }
    }

    /// <summary>Plays the hide clip once the badge has ever been shown; otherwise hides it at once.</summary>
    public void DeactiveUI() => BadgeHiding.Hide(this, isActivated, uiAnimation);

    /// <summary>Hides the badge at once; the hide clip ends here.</summary>
    public void DeactiveObject() => SceneObject.SetActive(false);

    protected override void Awake() => shownScale = Transform.LocalScale;
}
