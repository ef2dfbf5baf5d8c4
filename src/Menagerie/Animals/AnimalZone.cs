using System.Collections;
using Menagerie.Core.PlayerValues;

namespace Menagerie.Animals;

/// <summary>
/// Fills the open world with a fixed number of animals of one kind, once the player is close enough to the
/// kind's level, and replaces every caught one after a delay.
/// </summary>
public sealed class AnimalZone : Component
{
    public const string CreateDelayRoutine = "CreateDelay";

    public AnimalSpawner? animalSpawner;
    public int population;
    public float respawnTime = 5f;
    public int levelDiffCreate = 2;
    public bool isCreated;

    protected override void Awake() => animalSpawner = GetComponent<AnimalSpawner>();

    protected override void Start()
    {
        // The level outlives the scene; a disabled zone still fills on a level-up.
        SubscribeUntilDestroyed(PlayerLevel.instance.LevelUpEvent, CreateAll);
        CreateAll();
    }

    private void CreateAll()
    {
        if (isCreated || PlayerLevel.instance.PlayerLevelValue + levelDiffCreate < animalSpawner!.Animal!.level)
        {
            return;
        }

        for (var i = 0; i < population; i++)
        {
            Create();
        }

        isCreated = true;
    }

    private void Create()
    {
        var animal = animalSpawner!.CreateWandering();

        // The animal is the spawner's child, so its signal never outlives the zone.
        animal.AnimalStateManager_script!.animalState_Catching!.RespawnAction.Subscribe(RespawnAction);
    }

    private void RespawnAction() => StartRoutine(CreateDelayRoutine, CreateDelay());

    private IEnumerator CreateDelay()
    {
        yield return new WaitForSeconds(respawnTime);
        Create();
    }
}
