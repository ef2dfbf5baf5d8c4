using System.Collections;
using Menagerie.Economy;

namespace Menagerie.Tutorial;

/// <summary>
/// Sends the player to the rare store until the backpack has given up a rare kind there. The store's plain hint
/// stays up while the step waits, also after a restart, and goes with the arrow.
/// </summary>
public sealed class TutorialStep_RareDrop : TutorialBase
{
    public Transform? targetTransform;
    public StoreArea_Rare? storeArea_Rare;
    public SceneObject? simpleTutorialObject;

    /// <summary>Set when the store, holding a rare animal, reports a rare kind gone from the backpack after scene start, also before the step's turn.</summary>
    public bool isRareDrop;

    public override IEnumerator TutorialProcess()
    {
        simpleTutorialObject?.SetActive(true);
        PointArrow(targetTransform);

        // A drop made before a restart went unheard: the open store keeps the animal and the backpack holds none.
        if (storeArea_Rare is { IsActiveAndEnabled: true, BackpackHoldsRare: false, animalCount: > 0 })
        {
            isRareDrop = true;
        }

        yield return TutorialWait.Until(() => isRareDrop);
        HideArrow();
        simpleTutorialObject?.SetActive(false);
    }

    protected override void Start()
    {
        if (storeArea_Rare is not null)
        {
            SubscribeUntilDestroyed(storeArea_Rare.EmptyRareInventoryEvent, DropRare);
        }
    }

    // An opening store also tells of every kind missing from the backpack: only one that has taken an animal was dropped into.
    private void DropRare()
    {
        if (storeArea_Rare is { animalCount: > 0 })
        {
            isRareDrop = true;
        }
    }
}
