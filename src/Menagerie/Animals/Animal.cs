using Menagerie.Animals.States;
using Menagerie.Platform.Animation;
using Menagerie.Platform.Rendering;

namespace Menagerie.Animals;

/// <summary>
/// An animal kind's identity and data on the animal's root object. A kind's template holds an unplaced
/// copy of the same object, whose data is read without making a copy.
/// </summary>
public sealed class Animal : Component
{
    public AnimalConditionEnum animalCondition_current = AnimalConditionEnum.idle;
    public AnimalStateManager? animalStateManager;
    public AnimalMovement? animalMovement;

    /// <summary>The kind's dark silhouette, shown before the kind is unlocked.</summary>
    public Sprite? animalDarkSprite;

    public Animator? animalAnimator;

    /// <summary>The player level from which this kind can be caught; zones also wait for it.</summary>
    public int level;

    /// <summary>The kind's name: its identity for prices, backpack keys, stores and customers.</summary>
    public string animalType = string.Empty;

    public Sprite? animalIcon;
    public BoundsComponent? animalBounds;

    /// <summary>The kind's template, which <see cref="Create"/> copies.</summary>
    public Template? template;

    public AnimalStateManager? AnimalStateManager_script => animalStateManager;

    public AnimalMovement? AnimalMovement_script => animalMovement;

    public Sprite? AnimalDarkSprite => animalDarkSprite;

    public Animator? AnimalAnimator => animalAnimator;

    public int Level => level;

    public Sprite? AnimalIcon => animalIcon;

    public BoundsComponent? AnimalBounds => animalBounds;

    public AnimalConditionEnum AnimalCondition_Get() => animalCondition_current;

    public void AnimalCondition_Change(AnimalConditionEnum newAnimalCondition) => animalCondition_current = newAnimalCondition;

    /// <summary>Makes a copy of this kind under <paramref name="parent"/>, living in <paramref name="animalBounds"/>.</summary>
    public Animal Create(BoundsComponent animalBounds, Transform parent)
    {
        var kind = template ?? throw new InvalidOperationException($"The animal '{animalType}' has no template to copy.");
        var copy = parent.SceneObject.World.Instantiate(kind, parent: parent).GetComponent<Animal>()
            ?? throw new InvalidOperationException($"The template '{kind.Name}' makes no animal.");
        copy.animalBounds = animalBounds;
        return copy;
    }

    protected override void Awake() =>
        animalAnimator = animalMovement?.GraphicTransfom.SceneObject.GetComponentInChildren<Animator>(includeInactive: true);

    protected override void Start()
    {
        if (animalBounds is not null)
        {
            Transform.Position = animalBounds.GetRandomPoint();
        }
    }
}
