using System.Numerics;
using Menagerie.Animals;
using Menagerie.Animals.Vision;
using Menagerie.Content.Animals;
using Menagerie.Core.PlayerValues;
using Menagerie.Core.Resources;
using Menagerie.Platform;
using Menagerie.Platform.Animation;
using Menagerie.Platform.Physics;
using Menagerie.Platform.Rendering;
using Menagerie.Player;

namespace Menagerie.Tests.Animals;

/// <summary>
/// A world with the player values, one box area with a spawner at the origin and catching ranges to place:
/// enough to run real animals through fleeing, catching and the throw.
/// </summary>
internal sealed class CatchingWorld : IDisposable
{
    public const float FrameSeconds = 0.01f;

    public CatchingWorld(int capacity = 10, int playerLevel = 0)
    {
        World = CurrentWorld.New(seed: 11);
        World.Store.SetInt("playerLevel", playerLevel);
        World.CreateObject("GameResourceManager").AddComponent(new GameResourceManager
        {
            cash = new Cash(),
            levelNumber = new LevelNumber { defaultValue = 1 },
            playerInfo = new PlayerInfo(),
            playerInventory = new PlayerInventory(),
            playerLevel = new PlayerLevel(),
            playerStat_Capacity = new PlayerStat_Capacity { statList = [new PlayerStatClass { value = capacity }] },
            playerStat_Speed = new PlayerStat_Speed { statList = [new PlayerStatClass { value = 5f }] },
        });
        var area = World.CreateObject("area");
        Bounds = area.AddComponent(new BoundsComponent { boundsData = new BoundsData(Vector3.Zero, new Vector3(1f, 0.5f, 1f)) });
        Spawner = area.AddComponent(new AnimalSpawner { animalbounds = Bounds });
    }

    public World World { get; }

    public BoundsComponent Bounds { get; }

    public AnimalSpawner Spawner { get; }

    public PlayerInventory Backpack => PlayerInventory.instance;

    /// <summary>A catching range at <paramref name="position"/>, large enough to keep every fleeing animal of the box in it.</summary>
    public PlayerVisionArea Range(Vector3 position, bool isPlayer = true)
    {
        var rangeObject = World.CreateObject(isPlayer ? "PlayerRange" : "ShipRange");
        rangeObject.Transform.Position = position;
        rangeObject.AddComponent(new SphereCollider { IsTrigger = true, Radius = 20f });
        var backpack = rangeObject.CreateChild("Backpack", new Vector3(0f, 1f, 0f));
        var disc = rangeObject.CreateChild("Disc").AddComponent<SpriteRenderer>();
        return rangeObject.AddComponent(new PlayerVisionArea
        {
            isPlayer = isPlayer,
            backPackTransform = backpack.Transform,
            visionSpriteRendered = disc,
            visionColor = new Color(1f, 1f, 1f, 0.5f),
        });
    }

    /// <summary>A player whose movement reports <paramref name="flying"/> and <paramref name="canMove"/>, with a backpack that can bounce.</summary>
    public PlayerManager Player(bool flying = true, bool canMove = true)
    {
        var player = World.CreateObject("Player");
        var animator = player.AddComponent<Animator>();
        animator.SetBool(PlayerMovement.AirParameter, flying);
        var movement = player.AddComponent(new PlayerMovement { Enabled = false, animController = animator, isMoveAvailable = canMove });
        var dive = player.AddComponent(new PlayerDive { Enabled = false });
        var backpack = player.CreateChild("Backpack").AddComponent<ClipPlayer>();
        backpack.AddClip(new AnimationClip(PlayerManager.BackPackBounceClip).Scale(string.Empty, AnimationCurve.Linear(0f, 1f, 0.5f, 1.2f)));
        return player.AddComponent(new PlayerManager { Enabled = false, playerMovement = movement, playerDive = dive, backPackAnim = backpack });
    }

    /// <summary>A wandering animal of a kind made for the test, in the box at the origin.</summary>
    public Animal Spawn(string animalType, int level = 0, float hp_max = 10f)
    {
        var kind = AnimalKinds.Fish with { animalType = animalType, level = level, hp_max = hp_max };
        return Spawner.CreateWandering(AnimalTemplates.Create(kind).Data<Animal>(World)!);
    }

    public void Run(float seconds) => World.RunFor(seconds, FrameSeconds);

    /// <summary>Runs frames until <paramref name="done"/> holds; the game time it took, or fails after <paramref name="limit"/> seconds.</summary>
    public float RunUntil(Func<bool> done, float limit = 10f) => World.RunUntil(done, FrameSeconds, limit);

    public void Dispose() => World.DisposeAndCheckFaults();
}
