/*
 * Checks how bodies fall, rest, are pushed out of solid colliders and carry triggers along. Ground
 * puts a floor with its top at y = 0 and Body drops a shape onto it, so the height of a resting
 * body equals the depth of its lowest point below its position. RunFor or StepOnce then advances
 * the world in physics steps of 0.02 seconds, and the tests read the position, the velocity or the
 * contact journal. Changes to the ground come before the first step, so the body meets them from
 * the start.
 */
using System.Numerics;
using Menagerie.Platform.Mathematics;
using Menagerie.Platform.Physics;
using Menagerie.Platform.Scenes;

namespace Menagerie.Platform.Tests.Physics;

public sealed class RigidbodyTests : IDisposable
{
    private readonly PhysicsScene scene = new();

    /// <summary>
    /// The turned box stands on an edge, so its depth is half the diagonal of a unit square, √0.5 =
    /// 0.71.
    /// </summary>
    public static TheoryData<string, float> Bodies => new()
    {
        // The body's shape and how far its lowest point lies below its object's position.
        { "sphere", 0.5f },
        { "capsule", 1f },
        { "box", 0.5f },
        { "turned box", MathF.Sqrt(0.5f) },
    };

    public void Dispose() => scene.Dispose();

    [Theory]
    [MemberData(nameof(Bodies))]
    public void A_falling_body_comes_to_rest_on_top_of_a_box_and_stays_there(string shape, float footDepth)
    {
        Ground();
        var body = Body(shape, new Vector3(0.3f, 5f, -0.2f));

        // The longest fall, 4.5, takes a little under a second, which leaves about two for coming
        // to rest.
        scene.World.RunFor(3f, PhysicsScene.Step);
        var rested = body.Transform.Position;
        scene.World.RunFor(2f, PhysicsScene.Step);

        Assert.Equal(footDepth, rested.Y, 2);
        // Landing on a level top must not move the body sideways at all, so x and z are compared
        // without a tolerance.
        Assert.Equal(new Vector2(0.3f, -0.2f), new Vector2(rested.X, rested.Z));
        Assert.True(Vector3.Distance(rested, body.Transform.Position) < 1e-3f, $"drifted to {body.Transform.Position}");
        Assert.True(body.GetComponent<Rigidbody>()!.Velocity.Length() < 1e-3f);
    }

    [Theory]
    [InlineData(0.02f)]
    [InlineData(0.04f)]
    [InlineData(-0.03f)]
    public void A_body_resting_where_two_floor_boxes_meet_gains_no_sideways_speed_from_the_edge_below_it(float pastEdge)
    {
        // Two boxes with their tops level make one floor; the body stands just past where the first one ends.
        scene.Box("west floor", new Vector3(-2.5f, -0.5f, 0f), size: new Vector3(5f, 1f, 5f));
        // The first box spans x from -5 to 0 and this one from -0.1 to 4.9, so they overlap by
        // 0.1. The body at -0.03 stands over both, the other two only over this one. A slanted
        // push from the first box's edge at x = 0 would show as sideways speed.
        scene.Box("east floor", new Vector3(2.4f, -0.5f, 0f), size: new Vector3(5f, 1f, 5f));
        var body = Body("capsule", new Vector3(pastEdge, 1f, 0f));

        scene.World.RunFor(3f, PhysicsScene.Step);

        var velocity = body.GetComponent<Rigidbody>()!.Velocity;
        Assert.True(new Vector2(velocity.X, velocity.Z).Length() < 1e-4f, $"sliding at {velocity}");
        Assert.Equal(pastEdge, body.Transform.Position.X, 3);
    }

    [Fact]
    public void A_falling_body_follows_gravity_until_it_lands()
    {
        Ground();
        var body = Body("sphere", new Vector3(0f, 50f, 0f)).GetComponent<Rigidbody>()!;

        scene.World.RunFor(1f, PhysicsScene.Step);

        Assert.Equal(-9.81f, body.Velocity.Y, 2);
        // Exact free fall covers 4.9 in a second. In steps of 0.02 it comes to 4.81 or 5.00,
        // depending on whether position or velocity is advanced first, and the range admits both.
        Assert.InRange(body.Transform.Position.Y, 50f - 5.1f, 50f - 4.8f);
    }

    [Theory]
    [InlineData("without gravity", 2f)]
    [InlineData("kinematic", 0f)]
    public void A_body_without_gravity_keeps_its_velocity_and_a_kinematic_one_moves_only_by_code(string kind, float expectedX)
    {
        var body = Body("sphere", new Vector3(0f, 5f, 0f)).GetComponent<Rigidbody>()!;
        // The kinematic case leaves gravity on, so staying at y = 5 shows that a kinematic body
        // ignores it as well as its own velocity.
        body.UseGravity = kind != "without gravity";
        body.IsKinematic = kind == "kinematic";
        body.Velocity = new Vector3(2f, 0f, 0f);

        scene.World.RunFor(1f, PhysicsScene.Step);

        Assert.True(Vector3.Distance(new Vector3(expectedX, 5f, 0f), body.Transform.Position) < 1e-4f, $"at {body.Transform.Position}");
    }

    [Fact]
    public void Switching_gravity_off_mid_fall_keeps_the_speed_reached()
    {
        var body = Body("sphere", new Vector3(0f, 50f, 0f)).GetComponent<Rigidbody>()!;
        scene.World.RunFor(0.5f, PhysicsScene.Step);
        body.UseGravity = false;
        // Velocity is a struct, so this is a copy that later steps cannot change.
        var speed = body.Velocity;

        scene.World.RunFor(0.5f, PhysicsScene.Step);

        Assert.Equal(speed, body.Velocity);
    }

    [Theory]
    [InlineData("a trigger")]
    [InlineData("a layer it does not collide with")]
    [InlineData("a switched-off collider")]
    [InlineData("another falling body")]
    public void A_body_falls_through(string what)
    {
        var ground = Ground();
        switch (what)
        {
            case "a trigger":
                ground.GetComponent<BoxCollider>()!.IsTrigger = true;
                break;
            case "a layer it does not collide with":
                ground.Layer = 6;
                // The falling body is left on its default layer, 0, so this pair is the one that
                // would have stopped it.
                scene.Physics.CollisionMatrix.Set(6, 0, collide: false);
                break;
            case "a switched-off collider":
                ground.GetComponent<BoxCollider>()!.Enabled = false;
                break;
            default:
                // With a body of its own the ground is no longer a fixed obstacle. Gravity is off
                // so that it stays where it is and does not fall along with the sphere.
                ground.AddComponent(new Rigidbody { UseGravity = false });
                break;
        }

        var body = Body("sphere", new Vector3(0f, 2f, 0f));
        scene.World.RunFor(1f, PhysicsScene.Step);

        // Free fall from 2 reaches about -2.9 after a second, while a sphere held by the ground
        // would rest at 0.5.
        Assert.True(body.Transform.Position.Y < -1f, $"stopped at {body.Transform.Position}");
    }

    [Fact]
    public void A_body_landing_on_a_kinematic_platform_rests_on_it()
    {
        // Unlike the ground with a plain body in the test above, a kinematic one still holds what
        // lands on it.
        Ground().AddComponent(new Rigidbody { IsKinematic = true });
        var body = Body("sphere", new Vector3(0f, 2f, 0f));

        scene.World.RunFor(2f, PhysicsScene.Step);

        Assert.Equal(0.5f, body.Transform.Position.Y, 2);
    }

    [Fact]
    public void A_body_walking_into_a_wall_is_held_at_its_face()
    {
        Ground();
        scene.Box("wall", new Vector3(3f, 1f, 0f), size: new Vector3(1f, 4f, 4f));
        var body = Body("sphere", new Vector3(0f, 0.5f, 0f));

        // 100 steps of 0.05 would carry the body to x = 5, well past the wall, if nothing held it.
        for (var i = 0; i < 100; i++)
        {
            // Movement sets the position each step, as the player's does.
            body.Transform.Position += new Vector3(0.05f, 0f, 0f);
            scene.StepOnce();
        }

        // The wall's face is at 2.5 and the sphere's radius is 0.5. Each step moves the body into
        // the wall again, and the physics step must push it back out.
        Assert.Equal(2f, body.Transform.Position.X, 2);
        Assert.Equal(0.5f, body.Transform.Position.Y, 2);
    }

    [Fact]
    public void A_trigger_carried_by_a_body_meets_what_the_body_lands_beside()
    {
        Ground();
        // The area fills the 0.2 above the floor. As a trigger it does not stop the body, whose
        // lowest point comes to rest inside it.
        scene.Box("cash area", new Vector3(0f, 0.1f, 0f), trigger: true, size: new Vector3(2f, 0.2f, 2f));
        var body = Body("sphere", new Vector3(0f, 3f, 0f));
        // Parented to the body, so it has no body of its own and moves only because its parent
        // falls.
        scene.Sphere("range", new Vector3(0f, 3f, 0f), trigger: true, radius: 0.5f, parent: body.Transform);

        scene.World.RunFor(2f, PhysicsScene.Step);

        Assert.Contains("cash area enter body", scene.Journal);
        Assert.Contains("cash area stay range", scene.Journal);
        // An exit would mean that the body or its trigger left the area again while landing or at
        // rest.
        Assert.DoesNotContain(scene.Journal, e => e.Contains("exit", StringComparison.Ordinal));
    }

    [Fact]
    public void A_trigger_carried_by_a_body_meets_what_the_push_out_of_the_ground_lifted_it_into_in_the_same_step()
    {
        Ground();
        scene.Box("sensor", new Vector3(0f, 1.5f, 0f), trigger: true, size: new Vector3(1f, 0.2f, 1f));
        // The sphere starts 0.4 too deep in the ground, so the first step has to lift it to 0.5.
        var body = Body("sphere", new Vector3(0f, 0.1f, 0f));
        // The trigger starts at 1.1, below the sensor, which spans 1.4 to 1.6. The lift of 0.4
        // brings it to 1.5, in the sensor's middle.
        scene.Sphere("range", new Vector3(0f, 1.1f, 0f), trigger: true, radius: 0.1f, parent: body.Transform);

        var firstStep = scene.StepAndTake();

        Assert.Equal(0.5f, body.Transform.Position.Y, 3);
        // Contacts must be looked for after the push; at the trigger's height before it, nothing
        // would be found in this step.
        Assert.Contains("sensor enter range", firstStep);
    }

    private SceneObject Ground() => scene.Box("ground", new Vector3(0f, -0.5f, 0f), size: new Vector3(20f, 1f, 20f));

    /// <summary>
    /// The object is named "body" whatever its shape, and the journal entries above rely on that
    /// name.
    /// </summary>
    private SceneObject Body(string shape, Vector3 position)
    {
        Collider collider = shape switch
        {
            "capsule" => new CapsuleCollider(),
            "box" or "turned box" => new BoxCollider(),
            _ => new SphereCollider(),
        };
        var body = scene.Place("body", position, null, collider);
        // Turned about Z, the box meets the floor with an edge instead of a face.
        if (shape == "turned box")
        {
            body.Transform.Rotation = Rotations.FromEuler(0f, 0f, 45f);
        }

        body.AddComponent(new Rigidbody());
        return body;
    }
}
