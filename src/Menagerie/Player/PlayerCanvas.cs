using Menagerie.Animals;
using Menagerie.Core;
using Menagerie.Core.Audio;
using Menagerie.Core.PlayerValues;
using Menagerie.Platform.Animation;
using Menagerie.Platform.Audio;
using Menagerie.Platform.UI;

namespace Menagerie.Player;

/// <summary>
/// The small display over the player: a "max" label while the backpack is full, and a short pop-up with the
/// icon of each animal that lands in the backpack.
/// </summary>
public class PlayerCanvas : Component
{
    public const string AnimalPlusClip = "PlayerCanvas_animalPlusOpen";

    public SceneObject? maxObject;
    public SceneObject? animalPlusObject;
    public ClipPlayer? animalPlusAnim;
    public UIImage? animalIcon;

    /// <summary>Heard once as the backpack fills up and the label appears.</summary>
    public AudioClip? fullSound;

    public static PlayerCanvas? instance => WorldSingleton.Current<PlayerCanvas>();

    /// <summary>Shows the label exactly while there is no room for one more animal.</summary>
    public void MaxActivation()
    {
        var full = !PlayerInventory.instance.Capacity_Available();
        if (full && hasStarted && maxObject is { ActiveSelf: false })
        {
            AudioPlayer.Play(fullSound);
        }

        maxObject?.SetActive(full);
    }

    public void AnimalAdd(Animal animal) => MaxActivation();

    /// <summary>Restarts the pop-up with <paramref name="animal"/>'s icon, also while it is still playing.</summary>
    public void ActiveAnimalPlus(Animal animal)
    {
        if (animalIcon is not null)
        {
            animalIcon.Sprite = animal.animalIcon;
        }

        animalPlusAnim?.Rewind(AnimalPlusClip);
        animalPlusAnim?.Play(AnimalPlusClip);
    }

    private bool hasStarted;

    protected override void Awake() => WorldSingleton.Claim(this);

    // The backpack may have changed while the canvas was off; the first enable comes before Start, which refreshes.
    protected override void OnEnable()
    {
        if (hasStarted)
        {
            MaxActivation();
        }
    }

    // The values outlive the scene, so the canvas listens only while it is enabled.
    protected override void Start()
    {
        SubscribeWhileEnabled(PlayerInventory.instance.ResourceChangeEvent, AnimalAdd);
        SubscribeWhileEnabled(PlayerStat_Capacity.instance.ChangeAction, MaxActivation);
        MaxActivation();
        hasStarted = true;
    }
}
