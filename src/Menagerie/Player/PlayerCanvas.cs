using Menagerie.Animals;
using Menagerie.Core;
using Menagerie.Core.PlayerValues;
using Menagerie.Platform.Animation;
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

    private PlayerInventory? backpack;
    private PlayerStat_Capacity? capacity;

    public static PlayerCanvas? instance => SceneSingleton.Of<PlayerCanvas>();

    /// <summary>Shows the label exactly while there is no room for one more animal.</summary>
    public void MaxActivation() => maxObject?.SetActive(!PlayerInventory.instance.Capacity_Available());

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

    protected override void Awake() => SceneSingleton.Claim(this);

    protected override void Start()
    {
        backpack = PlayerInventory.instance;
        capacity = PlayerStat_Capacity.instance;
        backpack.ResourceChangeEvent.Subscribe(AnimalAdd);
        capacity.ChangeAction.Subscribe(MaxActivation);
        MaxActivation();
    }

    // The values outlive the scene; subscriptions are made at scene start only, so enabling again does not renew them.
    protected override void OnDisable()
    {
        backpack?.ResourceChangeEvent.Unsubscribe(AnimalAdd);
        capacity?.ChangeAction.Unsubscribe(MaxActivation);
    }
}
