using System.Collections;
using System.Globalization;
using Menagerie.Animals;
using Menagerie.Core.PlayerValues;
using Menagerie.Platform.Animation;
using Menagerie.Platform.UI;

namespace Menagerie.UI;

/// <summary>
/// Announces a new player level with the animal kind whose store just opened: its name, the level, and a live
/// model turning on the preview stage. The card comes in after a short delay with its opening clip.
/// </summary>
public sealed class LevelUpMenu : GameUIPanelSingletone<LevelUpMenu>
{
    public const string OpenClip = "LevelUpMenu_open";
    public const string CloseClip = "LevelUpMenu_close";
    public const string OpenDelayRoutine = "OpenDelay";

    public AnimalRender? animalRender;
    public UIText? levelText;
    public UIText? nameText;

    /// <summary>What the kind sells for, from <see cref="animalList"/>.</summary>
    public UIText? priceText;
    public AnimalList? animalList;
    public ClipPlayer? menuAnim;
    public float delayTime;
    public SceneObject? menuObject;

    /// <summary>Called each time the menu closes, before the closing clip.</summary>
    public readonly Signal HideEvent = new();

    /// <summary>The kind to present; the caller sets it before showing the menu.</summary>
    public Animal? animal { get; set; }

    protected override void OnShow()
    {
        World.Log.Info("show panel");
        StartRoutine(OpenDelayRoutine, OpenAfterDelay());
        if (levelText is not null)
        {
            levelText.Text = PlayerLevel.instance.PlayerLevelValue.ToString(CultureInfo.InvariantCulture);
        }

        if (animal is null)
        {
            World.Log.Error("The level-up menu was shown without an animal to present.");
            return;
        }

        if (nameText is not null)
        {
            nameText.Text = animal.animalType;
        }

        if (priceText is not null && animalList is not null)
        {
            priceText.Text = animalList.GetPrice(animal).ToString(CultureInfo.InvariantCulture);
        }

        animalRender?.ShowAnimal(animal);
    }

    protected override void OnHide()
    {
        HideEvent.Raise();
        menuAnim?.Play(CloseClip);
        menuObject?.SetActive(false);
    }

    private IEnumerator OpenAfterDelay()
    {
        yield return new WaitForSeconds(delayTime);
        menuObject?.SetActive(true);
        menuAnim?.Play(OpenClip);
    }
}
