using System.Numerics;
using Menagerie.Platform.Physics;
using Menagerie.Platform.Scenes;

namespace Menagerie.Platform.Tests.Physics;

/// <summary>A fresh world whose frames are exactly one physics step, with helpers to place recorded colliders.</summary>
internal sealed class PhysicsScene : IDisposable
{
    public const float Step = 0.02f;

    public World World { get; } = new(seed: 7);

    public List<string> Journal { get; } = [];

    public PhysicsWorld Physics => World.Physics();

    public void Dispose() => World.DisposeAndCheckFaults();

    /// <summary>One frame holding one physics step.</summary>
    public void StepOnce() => World.Step(Step);

    /// <summary>Runs a step and returns what it sent, leaving the journal empty.</summary>
    public List<string> StepAndTake()
    {
        StepOnce();
        return Take();
    }

    public List<string> Take()
    {
        var taken = Journal.ToList();
        Journal.Clear();
        return taken;
    }

    public SceneObject Box(string name, Vector3 position, bool trigger = false, Vector3? size = null, Transform? parent = null) =>
        Place(name, position, parent, new BoxCollider { IsTrigger = trigger, Size = size ?? Vector3.One });

    public SceneObject Sphere(string name, Vector3 position, bool trigger = false, float radius = 0.5f, Transform? parent = null) =>
        Place(name, position, parent, new SphereCollider { IsTrigger = trigger, Radius = radius });

    /// <summary>An object with <paramref name="collider"/> and a recorder writing into <see cref="Journal"/>.</summary>
    public SceneObject Place(string name, Vector3 position, Transform? parent, Collider collider)
    {
        var obj = World.CreateObject(name, parent);
        obj.Transform.Position = position;
        obj.AddComponent(collider);
        obj.AddComponent(new ContactRecorder { Journal = Journal });
        return obj;
    }
}
