using System.Collections;
using System.Globalization;
using Menagerie.Animals;
using Menagerie.Core;
using Menagerie.Core.Audio;
using Menagerie.Core.PlayerValues;
using Menagerie.Platform.Audio;
using Menagerie.Player;

namespace Menagerie.Economy;

/// <summary>
/// The showcase of rare animals: walking in throws every rare animal of the backpack into it, kind by kind, and they
/// stay for good. It remembers the kind of each one and re-creates them at every start, counts them for the visitors,
/// and shows a marker while the backpack holds one of its kinds.
/// </summary>
public sealed class StoreArea_Rare : Component
{
    /// <summary>Declared for the scene; the showcase holds any number of animals.</summary>
    public int storeCapacity;

    public AnimalSpawner? animalSpawner;
    public float delayThrowAnimal;
    public Transform? backPackTransform;
    public readonly List<Animal> animals = [];

    /// <summary>Names the showcase's saved keys.</summary>
    public int lockLevel;

    /// <summary>The rare kinds it takes, in the order they are thrown in.</summary>
    public List<Animal> animalPrefs = [];

    /// <summary>Declared for the scene; nothing uses it.</summary>
    public SceneObject? triggerParticle;

    /// <summary>Shown while the backpack holds any of the showcase's kinds.</summary>
    public SceneObject? particleObject;

    /// <summary>Heard as each thrown animal lands.</summary>
    public AudioClip? dropSound;

    /// <summary>Raised by a check that finds one of the showcase's kinds in the backpack.</summary>
    public readonly Signal CatchRareEvent = new();

    /// <summary>Raised by a check that finds one of the showcase's kinds missing from the backpack.</summary>
    public readonly Signal EmptyRareInventoryEvent = new();

    public string saveCountKey => "storeRareCount_" + LockLevelText;

    public string saveListKey => "storeRareList_" + LockLevelText;

    public int animalCount
    {
        get => World.Store.GetInt(saveCountKey, 0);
        set => World.Store.SetInt(saveCountKey, value);
    }

    /// <summary>The kinds in the showcase, in order of arrival, decoded anew on every read and stored whole on every write.</summary>
    public List<string> saveAnimalList
    {
        get => StoredTextArray.Read(World.Store, saveListKey, World.Log);
        set => StoredTextArray.Write(World.Store, saveListKey, value, World.Log);
    }

    public AnimalSpawner AnimalSpawner_script => animalSpawner!;

    /// <summary>Whether the backpack holds any of the showcase's kinds.</summary>
    public bool BackpackHoldsRare => animalPrefs.Exists(k => PlayerInventory.instance.Resource_Available(k, 1));

    private string LockLevelText => lockLevel.ToString(CultureInfo.InvariantCulture);

    /// <summary>Records one more animal of <paramref name="newKey"/>'s kind in the showcase.</summary>
    public void SaveAnimalList_Add(string newKey)
    {
        var list = saveAnimalList;
        list.Add(newKey);
        animalCount++;
        saveAnimalList = list;
    }

    /// <summary>Tells whether the backpack holds <paramref name="animal"/>'s kind, when it is one of the showcase's.</summary>
    public void CheckRareAvailable(Animal animal)
    {
        if (!Takes(animal.animalType))
        {
            return;
        }

        ShowMarker();
        if (PlayerInventory.instance.Resource_Available(animal, 1))
        {
            CatchRareEvent.Raise();
        }
        else
        {
            EmptyRareInventoryEvent.Raise();
        }
    }

    public void RefreshParticle()
    {
        foreach (var kind in animalPrefs)
        {
            CheckRareAvailable(kind);
        }
    }

    /// <summary>The end of a thrown animal's flight: the splash of its landing.</summary>
    public void ReachedStore() => AudioPlayer.Play(dropSound);

    protected override void Awake()
    {
        SubscribeUntilDestroyed(PlayerInventory.instance.ResourceChangeEvent, CheckRareAvailable);
        RefreshParticle();
    }

    protected override void Start()
    {
        var saved = saveAnimalList;
        var missing = new HashSet<string>();
        foreach (var animalType in saved)
        {
            if (KindOf(animalType) is { } kind)
            {
                animals.Add(AnimalSpawner_script.CreateWandering(kind));
            }
            else
            {
                missing.Add(animalType);
            }
        }

        // A kind the showcase no longer takes stays in the save, never dropped, but is not shown.
        if (missing.Count > 0)
        {
            World.Log.Warning($"The rare store {LockLevelText} keeps saved animals of kinds it no longer takes: {string.Join(", ", missing)}");
        }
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

    private bool Takes(string animalType) => KindOf(animalType) is not null;

    private Animal? KindOf(string animalType) => animalPrefs.Find(k => k.animalType == animalType);

    // The marker answers whether any of the showcase's kinds is in the backpack, not only the one just checked.
    private void ShowMarker() => particleObject?.SetActive(BackpackHoldsRare);

    private IEnumerator ThrowAnimals()
    {
        var backpack = PlayerInventory.instance;
        foreach (var kind in animalPrefs)
        {
            World.Log.Info($"storeRare :  {kind.animalType}");
            while (backpack.Resource_Available(kind, 1))
            {
                var animal = PoolAnimals.ThrowIn(AnimalSpawner_script, kind, backPackTransform!, ReachedStore);
                animals.Add(animal);
                using (World.Store.BeginBatch())
                {
                    SaveAnimalList_Add(animal.animalType);
                    backpack.Resource_Change(kind, -1);
                }

                RefreshParticle();
                yield return new WaitForSeconds(delayThrowAnimal);
            }
        }
    }
}
