/*
 * Builds pairs of trigger colliders by name, runs one physics step and checks whether the two
 * report contact. The theory takes a name and an expected answer from Cases, looks the name up in
 * Setups and lets that entry fill the scene. Most entries start with Pair, which places "a" and
 * "b", and then pass the scene through Turned or Scaled to adjust one of them before the step. The
 * last two entries build a parented box instead. The result is read from the scene's journal of
 * contact messages.
 */
using System.Numerics;
using Menagerie.Platform.Mathematics;
using Menagerie.Platform.Physics;
using Menagerie.Platform.Scenes;

namespace Menagerie.Platform.Tests.Physics;

/// <summary>Pairs whose bounding boxes overlap, so only the exact shape test tells touching from apart.</summary>
public sealed class ShapeOverlapTests : IDisposable
{
    /// <summary>
    /// Keys must match the names in Cases. The distances are chosen close to the limit: the 2-unit
    /// box has a corner at (1, 1), so a sphere at (1.5, 1.5) is 0.707 away and misses with radius
    /// 0.6, while one at (1.4, 1.4) is 0.566 away and touches. The diamond's face lies 0.5 from the
    /// centre along the diagonal, short of the other box's corner at 0.566. The scaled sphere grows
    /// along Y while its gap is along X, so it touches only if the largest scale widens it all
    /// round.
    /// </summary>
    private static readonly Dictionary<string, Action<PhysicsScene>> Setups = new()
    {
        ["square beside a box corner"] = s => Pair(s, new BoxCollider(), Vector3.Zero, new BoxCollider(), new Vector3(0.9f, 0f, 0.9f)),
        ["diamond beside a box corner"] = s => Turned(Pair(s, new BoxCollider(), Vector3.Zero, new BoxCollider(), new Vector3(0.9f, 0f, 0.9f)), 0f, 45f, 0f),
        ["boxes both tilted, faces meeting"] = s => Turned(Turned(Pair(s, new BoxCollider(), Vector3.Zero, new BoxCollider(), new Vector3(0f, 0.95f, 0f)), 30f, 0f, 0f), 30f, 0f, 0f, "b"),
        ["sphere off a box corner"] = s => Pair(s, new BoxCollider { Size = new Vector3(2f) }, Vector3.Zero, new SphereCollider { Radius = 0.6f }, new Vector3(1.5f, 1.5f, 0f)),
        ["sphere into a box corner"] = s => Pair(s, new BoxCollider { Size = new Vector3(2f) }, Vector3.Zero, new SphereCollider { Radius = 0.6f }, new Vector3(1.4f, 1.4f, 0f)),
        ["sphere inside a large box"] = s => Pair(s, new BoxCollider { Size = new Vector3(10f) }, Vector3.Zero, new SphereCollider(), new Vector3(1f, 2f, 3f)),
        ["unscaled sphere short of a box"] = s => Pair(s, new BoxCollider(), Vector3.Zero, new SphereCollider(), new Vector3(1.9f, 0f, 0f)),
        ["sphere scaled up to reach a box"] = s => Scaled(Pair(s, new BoxCollider(), Vector3.Zero, new SphereCollider(), new Vector3(1.9f, 0f, 0f)), new Vector3(1f, 3f, 1f)),
        ["box stretched to reach a sphere"] = s => Scaled(Pair(s, new BoxCollider(), Vector3.Zero, new SphereCollider(), new Vector3(2.3f, 0f, 0f)), new Vector3(4f, 1f, 1f), "a"),
        ["sphere on a standing capsule's top"] = s => Pair(s, new CapsuleCollider(), Vector3.Zero, new SphereCollider(), new Vector3(0f, 1.3f, 0f)),
        ["sphere beside a standing capsule's top"] = s => Pair(s, new CapsuleCollider(), Vector3.Zero, new SphereCollider(), new Vector3(0.9f, 1.3f, 0f)),
        ["sphere at the end of a lying capsule"] = s => Pair(s, new CapsuleCollider { Axis = CapsuleAxis.X }, Vector3.Zero, new SphereCollider(), new Vector3(1.2f, 0f, 0f)),
        ["capsule turned to lie above a box"] = s => Turned(Pair(s, new BoxCollider { Size = new Vector3(4f, 1f, 4f) }, Vector3.Zero, new CapsuleCollider { Height = 3f }, new Vector3(0f, 1.2f, 0f)), 0f, 0f, 90f, "b"),
        ["capsule turned to lie in a box"] = s => Turned(Pair(s, new BoxCollider { Size = new Vector3(4f, 1f, 4f) }, Vector3.Zero, new CapsuleCollider { Height = 3f }, new Vector3(0f, 0.9f, 0f)), 0f, 0f, 90f, "b"),
        ["capsule upright above a box corner"] = s => Pair(s, new BoxCollider(), Vector3.Zero, new CapsuleCollider { Radius = 0.3f }, new Vector3(0.7f, 1.6f, 0.7f)),
        ["crossed capsules close"] = s => Pair(s, new CapsuleCollider { Axis = CapsuleAxis.X }, Vector3.Zero, new CapsuleCollider { Axis = CapsuleAxis.Z }, new Vector3(0f, 0.9f, 0f)),
        ["crossed capsules apart"] = s => Pair(s, new CapsuleCollider { Axis = CapsuleAxis.X }, Vector3.Zero, new CapsuleCollider { Axis = CapsuleAxis.Z }, new Vector3(0f, 1.1f, 0f)),
        ["offset box under a turned parent, where it is"] = s => UnderTurnedParent(s, new Vector3(0f, 0f, -1f)),
        ["offset box under a turned parent, where it would be unturned"] = s => UnderTurnedParent(s, new Vector3(1f, 0f, 0f)),
    };

    /// <summary>
    /// xUnit makes a new instance for each case, so no collider or journal entry carries over from
    /// one pair to the next.
    /// </summary>
    private readonly PhysicsScene scene = new();

    /// <summary>
    /// A name here without an entry in Setups fails with a missing key, and a setup not listed here
    /// is not run.
    /// </summary>
    public static TheoryData<string, bool> Cases => new()
    {
        { "square beside a box corner", true },
        { "diamond beside a box corner", false },
        { "boxes both tilted, faces meeting", true },
        { "sphere off a box corner", false },
        { "sphere into a box corner", true },
        { "sphere inside a large box", true },
        { "unscaled sphere short of a box", false },
        { "sphere scaled up to reach a box", true },
        { "box stretched to reach a sphere", true },
        { "sphere on a standing capsule's top", true },
        { "sphere beside a standing capsule's top", false },
        { "sphere at the end of a lying capsule", true },
        { "capsule turned to lie above a box", false },
        { "capsule turned to lie in a box", true },
        { "capsule upright above a box corner", false },
        { "crossed capsules close", true },
        { "crossed capsules apart", false },
        { "offset box under a turned parent, where it is", true },
        { "offset box under a turned parent, where it would be unturned", false },
    };

    public void Dispose() => scene.Dispose();

    [Theory]
    [MemberData(nameof(Cases))]
    public void Triggers_touch_exactly_when_their_shapes_share_volume(string setup, bool expectContact)
    {
        Setups[setup](scene);

        var journal = scene.StepAndTake();

        // Both sides must be told, "a" first because it was placed first. A pair that stays apart
        // must leave the journal empty, not merely without an enter.
        Assert.Equal(expectContact ? ["a enter b", "b enter a"] : [], journal);
    }

    /// <summary>
    /// Places "a" before "b", which the expected message order relies on. Returning the scene lets
    /// Turned and Scaled wrap the call, so they run once both objects exist.
    /// </summary>
    private static PhysicsScene Pair(PhysicsScene scene, Collider a, Vector3 aPosition, Collider b, Vector3 bPosition)
    {
        a.IsTrigger = true;
        b.IsTrigger = true;
        scene.Place("a", aPosition, null, a);
        scene.Place("b", bPosition, null, b);
        return scene;
    }

    /// <summary>
    /// Takes degrees about X, Y and Z and turns "a" unless told otherwise. Wrapping one call in
    /// another turns both boxes.
    /// </summary>
    private static PhysicsScene Turned(PhysicsScene scene, float x, float y, float z, string name = "a")
    {
        Find(scene, name).Transform.Rotation = Rotations.FromEuler(x, y, z);
        return scene;
    }

    /// <summary>
    /// Scales "b" unless told otherwise, the opposite default to Turned.
    /// </summary>
    private static PhysicsScene Scaled(PhysicsScene scene, Vector3 scale, string name = "b")
    {
        Find(scene, name).Transform.LocalScale = scale;
        return scene;
    }

    /// <summary>
    /// Single throws if no collider or more than one has the name, so a wrong name fails here and
    /// not as a false "no contact".
    /// </summary>
    private static SceneObject Find(PhysicsScene scene, string name) =>
        scene.Physics.Colliders.Single(c => c.Name == name).SceneObject;

    /// <summary>A box offset along local +X under a parent turned 90° about Y, which carries the offset to world −Z.</summary>
    private static void UnderTurnedParent(PhysicsScene scene, Vector3 spherePosition)
    {
        var parent = scene.World.CreateObject("parent");
        parent.Transform.Rotation = Rotations.FromEuler(0f, 90f, 0f);
        // The turn carries the centre from (1, 0, 0) to (0, 0, -1). A sphere there sits inside the
        // box, while one at (1, 0, 0) is 1.41 away, beyond the 0.73 that the box's half diagonal
        // and the sphere's radius cover together.
        scene.Place("a", Vector3.Zero, parent.Transform, new BoxCollider { IsTrigger = true, Center = new Vector3(1f, 0f, 0f), Size = new Vector3(0.5f) });
        scene.Place("b", spherePosition, null, new SphereCollider { IsTrigger = true, Radius = 0.3f });
    }
}
