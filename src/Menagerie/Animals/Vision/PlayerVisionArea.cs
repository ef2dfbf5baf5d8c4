using Menagerie.Core.PlayerValues;
using Menagerie.Platform.Rendering;
using Menagerie.Player;

namespace Menagerie.Animals.Vision;

/// <summary>
/// A catching range: animals that enter it flee, and it catches one at a time — the earliest-entered one the
/// player's level allows — while the backpack has room. Its ground disc fades in while there is something to catch.
/// </summary>
public sealed class PlayerVisionArea : Component
{
    public const string AnimalTag = "animal";

    /// <summary>Logged each time the disc has faded all the way in.</summary>
    public const string DiscShownLog = "Catch range disc shown";

    public PlayerManager? playerManager;
    public bool isPlayer = true;
    public float speedColor_show = 2f;
    public float speedColor_hide = 2f;
    public float spriteColor_alphaMax = 0.6f;
    public List<Animal> animalList = [];
    public Transform? backPackTransform;
    public SpriteRenderer? visionSpriteRendered;
    public Color visionColor = Color.White;
    public bool isActive;
    public Animal? animal_inCatching;
    public Color spriteColor;

    // Wild animals that came in while the range ignored them: the player was walking.
    private readonly List<Animal> unnoticed = [];

    public Transform BackPackTransform => backPackTransform ?? Transform;

    public PlayerManager? PlayerManager_script => playerManager;

    public float CatchingPower() => PlayerInfo.instance.CatchPower(isPlayer);

    /// <summary>Switches the disc; switching it on starts it from transparent.</summary>
    public void VisionGraphicActivation(bool activeBool)
    {
        if (activeBool && !isActive)
        {
            ApplyDiscColor(visionColor with { A = 0f });
        }

        isActive = activeBool;
    }

    /// <summary>Shows the disc in its chosen colour and opacity.</summary>
    public void Button_VirtualColor() => ApplyDiscColor(visionColor);

    protected override void Start()
    {
        ApplyDiscColor(visionColor with { A = 0f });
        ChooseCatchingAnimal();
    }

    protected override void Update()
    {
        CatchUp();
        var opacity = spriteColor.A;
        if (!isActive && opacity <= 0f)
        {
            return;
        }

        var rate = animalList.Count > 0 && PlayerInventory.instance.Capacity_Available() ? speedColor_show : -speedColor_hide;
        var shown = Math.Clamp(opacity + (World.Time.DeltaTime * rate), 0f, spriteColor_alphaMax);
        if (shown >= spriteColor_alphaMax && opacity < spriteColor_alphaMax)
        {
            World.Log.Info(DiscShownLog);
        }

        ApplyDiscColor(spriteColor with { A = shown });
    }

    /// <summary>
    /// A range switched off hears no exits: it lets go of its animals now, so a parked ship neither goes on catching
    /// nor keeps them fleeing. Switched on again, it hears every animal inside come in afresh.
    /// </summary>
    protected override void OnDisable()
    {
        foreach (var animal in animalList)
        {
            if (!IsGone(animal) && !IsCaughtByAnother(animal))
            {
                animal.AnimalStateManager_script?.SetState_Normal();
            }
        }

        animalList.Clear();
        unnoticed.Clear();
        animal_inCatching = null;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Tag != AnimalTag || other.GetComponent<Animal>() is not { } animal || !IsWild(animal))
        {
            return;
        }

        if (ReactsToAnimals())
        {
            Notice(animal);
        }
        else if (!unnoticed.Contains(animal))
        {
            unnoticed.Add(animal);
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.Tag != AnimalTag || other.GetComponent<Animal>() is not { } animal || !IsWild(animal))
        {
            return;
        }

        if (!IsCaughtByAnother(animal))
        {
            animal.AnimalStateManager_script?.SetState_Normal();
        }

        unnoticed.Remove(animal);
        AnimalList_Remove(animal);
        ChooseCatchingAnimal();
    }

    /// <summary>
    /// Only a wild animal is there to catch: the ship's range also works over the island, where a store's animals and
    /// those customers carry (which no spawner holds) must stay where they are.
    /// </summary>
    private static bool IsWild(Animal animal) => animal.GetComponentInParent<AnimalSpawner>() is { keepsAnimals: false };

    /// <summary>
    /// The player's own range stays on while the player rides the ship; an animal one range is catching is that
    /// range's until it lets go, so the other neither scares it nor frees it.
    /// </summary>
    private bool IsCaughtByAnother(Animal animal) =>
        animal.animalCondition_current == AnimalConditionEnum.catching && animal.AnimalStateManager_script?.PlayerVisionArea_script != this;

    private bool ReactsToAnimals() =>
        playerManager?.playerMovement is not { } movement || movement.GetAirBool || !movement.isMoveAvailable;

    private void Notice(Animal animal)
    {
        if (!IsCaughtByAnother(animal))
        {
            animal.AnimalStateManager_script?.SetState_Escape(this);
        }

        // An animal switched off and on again inside the range comes in a second time without having left.
        if (!animalList.Contains(animal))
        {
            animalList.Add(animal);
        }

        ChooseCatchingAnimal();
    }

    /// <summary>
    /// Taking off, boarding the ship and room made in the backpack happen without any animal coming or going, so
    /// each frame the range takes in the animals it ignored and starts a catch if none runs.
    /// </summary>
    private void CatchUp()
    {
        if (!ReactsToAnimals())
        {
            return;
        }

        if (unnoticed.Count > 0)
        {
            unnoticed.RemoveAll(IsGone);
            foreach (var animal in unnoticed)
            {
                Notice(animal);
            }

            unnoticed.Clear();
        }

        var catching = animal_inCatching is { } caught && !IsGone(caught);
        if (!catching && animalList.Count > 0 && PlayerInventory.instance.Capacity_Available())
        {
            ChooseCatchingAnimal();
        }
    }

    private void AnimalList_Remove(Animal animal)
    {
        if (animal_inCatching == animal)
        {
            animal_inCatching = null;
        }

        animalList.Remove(animal);
    }

    private void ChooseCatchingAnimal()
    {
        ForgetGoneAnimals();
        if (animal_inCatching is not null || animalList.Count == 0 || !PlayerInventory.instance.Capacity_Available())
        {
            return;
        }

        var playerLevel = PlayerLevel.instance.PlayerLevelValue;
        var next = animalList.Find(a => a.level <= playerLevel && !IsCaughtByAnother(a));
        if (next?.AnimalStateManager_script is not { } stateManager)
        {
            return;
        }

        animal_inCatching = next;
        stateManager.SetState_Catching(this, AnimalCatched);
    }

    // An animal destroyed, switched off or no longer detectable while in range sends no exit; it must not hold the range.
    private void ForgetGoneAnimals()
    {
        animalList.RemoveAll(IsGone);
        if (animal_inCatching is { } caught && IsGone(caught))
        {
            animal_inCatching = null;
        }
    }

    private static bool IsGone(Animal animal) =>
        !animal.IsActiveAndEnabled || animal.AnimalStateManager_script?.AnimalCollider is { IsActiveAndEnabled: false };

    /// <summary>The room test of the next catch still sees the backpack without the animal just caught.</summary>
    private void AnimalCatched(Animal animal)
    {
        AnimalList_Remove(animal);
        ChooseCatchingAnimal();
        PlayerInventory.instance.Resource_Change(animal, 1);
    }

    private void ApplyDiscColor(Color color)
    {
        spriteColor = color;
        if (visionSpriteRendered is not null)
        {
            visionSpriteRendered.Color = color;
        }
    }
}
