using System.Collections;
using System.Globalization;
using Menagerie.Animals;
using Menagerie.Animals.Indicators;
using Menagerie.Core.Audio;
using Menagerie.Core.PlayerValues;
using Menagerie.Platform.Audio;
using Menagerie.Platform.Animation;
using Menagerie.Player;
using Menagerie.Progression;

namespace Menagerie.Economy;

/// <summary>
/// An enclosure that shows animals of one kind. The player fills it by walking in with animals of its kind, which
/// fly in one by one; customers watch it and take one animal each. Its count is saved and rebuilt at every start.
/// </summary>
public sealed class StoreArea : Component
{
    public const string OpenClip = "StoreArea_open";

    /// <summary>Declared for the scene; a store holds any number of animals.</summary>
    public int storeCapacity;

    public AnimalSpawner? animalSpawner;
    public AnimalIconUI? animalIconUI;
    public float delayThrowAnimal;
    public List<Transform> customerPoints = [];
    public ClipPlayer? storeAnimation;
    public SceneObject? openParticleObject;

    /// <summary>True only in the run in which the cash area has just unlocked the store.</summary>
    public bool isFirstOpen;

    public Transform? backPackTransform;
    public readonly List<Animal> animals = [];
    public CashArea? cashArea;

    /// <summary>Heard as each thrown animal lands in the pool.</summary>
    public AudioClip? dropSound;

    /// <summary>Customers sent here that have not yet taken an animal.</summary>
    public int liveCustomerCount;

    private (int ExtraKey, string Count, string Sale)? keys;

    public string saveKey => Keys().Count;

    /// <summary>Animals a customer has taken but not yet paid for; the next start gives them back to the store.</summary>
    public string saleKey => Keys().Sale;

    public int animalCount
    {
        get => World.Store.GetInt(saveKey, 0);
        set => World.Store.SetInt(saveKey, value);
    }

    public int salesInProgress
    {
        get => World.Store.GetInt(saleKey, 0);
        set => World.Store.SetInt(saleKey, value);
    }

    public AnimalSpawner AnimalSpawner_script => animalSpawner!;

    private Animal Kind => animalSpawner?.animalPrefab ?? throw new InvalidOperationException($"The store '{Name}' has no animal kind.");

    /// <summary>The keys are read every few frames by the customers' source, so they are built once per extra key, not per read.</summary>
    private (int ExtraKey, string Count, string Sale) Keys()
    {
        var extra = (cashArea ?? throw new InvalidOperationException($"The store '{Name}' has no cash area.")).ExtraKey;
        if (keys is not { } built || built.ExtraKey != extra)
        {
            var text = extra.ToString(CultureInfo.InvariantCulture);
            built = (extra, "storeCount_" + text, "storeSale_" + text);
            keys = built;
        }

        return built;
    }

    /// <summary>One of the watching spots, drawn anew on every call.</summary>
    public Vector3 GetCustomerPoint() => customerPoints[World.Random.Range(0, customerPoints.Count)].Position;

    /// <summary>Hands the earliest landed animal to a customer; false while every animal is still flying in.</summary>
    public bool GetAnimal(out Animal? animal)
    {
        animal = null;
        var first = animals.Count > 0 && animals.Exists(a => a.animalCondition_current == AnimalConditionEnum.normal) ? animals[0] : null;
        if (first is null)
        {
            return false;
        }

        animals.RemoveAt(0);
        using (World.Store.BeginBatch())
        {
            animalCount--;
            salesInProgress++;
        }

        liveCustomerCount--;
        animal = first;
        return true;
    }

    /// <summary>The customer who took an animal has paid for it: the sale is over.</summary>
    public void SaleDone() => salesInProgress = Math.Max(0, salesInProgress - 1);

    /// <summary>The end of a thrown animal's flight: the splash of its landing.</summary>
    public void ReachedStore() => AudioPlayer.Play(dropSound);

    protected override void Start()
    {
        PlayOpening();
        ReturnUnpaidSales();
        for (var i = 0; i < animalCount; i++)
        {
            animals.Add(AnimalSpawner_script.CreateWandering(Kind));
        }

        animalIconUI?.ActiveUI(Kind);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Tag != PlayerManager.PlayerTag || other.GetComponentInParent<PlayerManager>()?.playerVisionArea is not { } vision)
        {
            return;
        }

        backPackTransform = vision.BackPackTransform;
        StartRoutine(ThrowAnimals());
    }

    private void PlayOpening()
    {
        if (isFirstOpen)
        {
            storeAnimation?.Play(OpenClip);
            openParticleObject?.SetActive(true);
            return;
        }

        if (storeAnimation is not null)
        {
            storeAnimation.Enabled = false;
        }

        openParticleObject?.SetActive(false);
    }

    // An animal taken but not paid for when the game closed comes back, so the sale can happen again.
    private void ReturnUnpaidSales()
    {
        var unpaid = salesInProgress;
        if (unpaid <= 0)
        {
            return;
        }

        using (World.Store.BeginBatch())
        {
            animalCount += unpaid;
            salesInProgress = 0;
        }
    }

    private IEnumerator ThrowAnimals()
    {
        var backpack = PlayerInventory.instance;
        while (backpack.Resource_Available(Kind, 1))
        {
            animals.Add(PoolAnimals.ThrowIn(AnimalSpawner_script, Kind, backPackTransform!, ReachedStore));
            using (World.Store.BeginBatch())
            {
                backpack.Resource_Change(Kind, -1);
                animalCount++;
            }

            yield return new WaitForSeconds(delayThrowAnimal);
        }
    }
}
