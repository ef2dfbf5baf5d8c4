using System.Collections;
using Menagerie.Animals;
using Menagerie.Core.PlayerValues;

namespace Menagerie.Tutorial;

/// <summary>
/// Asks for the first fish: the arrow follows one fish of the holder and moves to another when that one is
/// caught; the step ends once enough fish of the kind have been caught, counted from scene start and saved.
/// </summary>
public sealed class TutorialStep_CatchFish : TutorialBase
{
    /// <summary>The kind to catch.</summary>
    public Animal? animal;

    /// <summary>The fish the arrow points at.</summary>
    public Animal? targetAnimal;

    /// <summary>The object whose children are the catchable fish.</summary>
    public Transform? animalHolderTransform;

    public int countCatch_max = 4;
    public string saveKey = "tutorial_catchFishOne";

    private bool missingLogged;

    public int countCatch_current
    {
        get => World.Store.GetInt(saveKey, 0);
        set => World.Store.SetInt(saveKey, value);
    }

    public override (int Done, int Of)? Progress => (Math.Min(countCatch_current, countCatch_max), countCatch_max);

    public override IEnumerator TutorialProcess()
    {
        GetRandomFish();
        PointArrow(targetAnimal?.Transform);
        while (countCatch_current < countCatch_max)
        {
            // Fish that are all being caught or thrown leave no target for a while: look again every frame.
            if (targetAnimal is not { IsLive: true })
            {
                GetRandomFish();
            }

            yield return null;
        }

        yield return null;
        HideArrow();

        // A later catch of this fish must not turn the arrow of a later step toward the sea.
        targetAnimal = null;
    }

    /// <summary>Points the arrow at the first fish of the holder that swims freely or flees, or at nothing.</summary>
    public void GetRandomFish()
    {
        targetAnimal = null;
        if (animalHolderTransform is null || animalHolderTransform.ChildCount == 0)
        {
            if (!missingLogged)
            {
                World.Log.Info("cant find the fish");
                missingLogged = true;
            }

            arrowRenderer?.ChangeArrowTarget(null);
            return;
        }

        missingLogged = false;
        targetAnimal = animalHolderTransform.Children
            .Select(child => child.SceneObject.GetComponent<Animal>())
            .FirstOrDefault(fish => fish is { animalCondition_current: AnimalConditionEnum.normal or AnimalConditionEnum.escape });
        arrowRenderer?.ChangeArrowTarget(targetAnimal?.Transform);
    }

    protected override void Start() => SubscribeUntilDestroyed(PlayerInventory.instance.ResourceCountChangeEvent, CatchFish);

    private void CatchFish(Animal catchAnimal, int changeAmount)
    {
        if (changeAmount < 1)
        {
            return;
        }

        if (animal is not null && catchAnimal.animalType == animal.animalType)
        {
            countCatch_current++;
        }

        if (catchAnimal == targetAnimal)
        {
            GetRandomFish();
        }
    }
}
