using System.Numerics;
using Menagerie.Animals;
using Menagerie.Core.PlayerValues;
using Menagerie.Platform;
using Menagerie.Platform.Rendering;
using Menagerie.Platform.Scenes;
using Menagerie.Platform.Storage;
using Menagerie.Presentation;
using Menagerie.Tests.Core;
using Menagerie.Tutorial;

namespace Menagerie.Tests.Tutorial;

/// <summary>
/// A world with the player values, a player and the guide arrow, where tutorial steps are made and played one at a
/// time. Stages made on the same save are one game played again after a restart.
/// </summary>
internal sealed class TutorialStage : IDisposable
{
    public const float Frame = 0.1f;

    private readonly PlayerValuesWorld values;

    public TutorialStage(IKeyValueStore? save = null)
    {
        values = new PlayerValuesWorld(save ?? new MemoryKeyValueStore());
        values.StartLevel();
        var player = World.CreateObject("Player").Transform;
        var arrowObject = World.CreateObject("Arrow");
        var line = arrowObject.CreateChild("Line").AddComponent(new LineRenderer { Enabled = false });
        Arrow = arrowObject.AddComponent(new ArrowRenderer { arrowRenderer = line, arrowStart = player });
        World.Step(Frame);
    }

    public World World => values.World;

    public IKeyValueStore Save => World.Store;

    public PlayerValuesWorld Values => values;

    public PlayerInventory Backpack => PlayerInventory.instance;

    public ArrowRenderer Arrow { get; }

    /// <summary>Where the arrow points while it is shown; none while it is hidden or has no target.</summary>
    public Transform? Pointed => Arrow.IsPointing ? Arrow.LiveTarget : null;

    /// <summary>A place for a step to point at.</summary>
    public Transform Place(string name, Vector3 position = default)
    {
        var place = World.CreateObject(name).Transform;
        place.Position = position;
        return place;
    }

    /// <summary>An animal of <paramref name="kind"/> in <paramref name="condition"/>, under <paramref name="parent"/> when given.</summary>
    public Animal Animal(string kind, AnimalConditionEnum condition = AnimalConditionEnum.normal, Transform? parent = null) =>
        World.CreateObject(kind, parent).AddComponent(new Animal { animalType = kind, animalCondition_current = condition });

    /// <summary>Makes <paramref name="step"/> on its own object with the stage's arrow and lets it do its scene-start work.</summary>
    public T Step<T>(T step, string? name = null)
        where T : TutorialBase
    {
        step.arrowRenderer = Arrow;
        World.CreateObject(name ?? typeof(T).Name).AddComponent(step);
        World.Step(Frame);
        return step;
    }

    /// <summary>Plays <paramref name="step"/> and reports when it has finished.</summary>
    public StepRun Play(TutorialBase step)
    {
        var run = new StepRun(World);
        step.Play(run.Finish);
        return run;
    }

    public void Run(float seconds) => World.RunFor(seconds, Frame);

    public void Dispose() => values.Dispose();

    public sealed class StepRun(World world)
    {
        public double StartedAt { get; } = world.Time.GameTime;

        public double? FinishedAt { get; private set; }

        public bool IsFinished => FinishedAt is not null;

        /// <summary>Seconds from the start to the finish.</summary>
        public double Took => FinishedAt!.Value - StartedAt;

        public void Finish() => FinishedAt = world.Time.GameTime;
    }
}
