/*
 * Pins down which contact messages trigger colliders send, to whom, in what order and on which
 * physics step. The tests place boxes and spheres in a PhysicsScene, where a ContactRecorder on
 * each object writes lines such as "zone enter animal" to a shared journal. StepAndTake runs a
 * step and returns the lines, while StepOnce leaves them to be collected later. Reading the
 * journal empties it, so a test that cares about a later step first calls Take to drop the earlier
 * messages. SwitchOff carries out the named ways of taking a collider out of play.
 */
using System.Numerics;
using Menagerie.Platform.Physics;
using Menagerie.Platform.Scenes;

namespace Menagerie.Platform.Tests.Physics;

public sealed class TriggerContactTests : IDisposable
{
    /// <summary>
    /// Ten units along X, out of reach of the zones at the origin that it is used with.
    /// </summary>
    private static readonly Vector3 Far = new(10f, 0f, 0f);

    /// <summary>
    /// Fresh for each test case, since xUnit creates a new instance of the class every time.
    /// </summary>
    private readonly PhysicsScene scene = new();

    /// <summary>
    /// Names understood by SwitchOff. The last one is handled by its default branch, so a misspelt
    /// name would run as "destroy animal collider" without an error.
    /// </summary>
    public static TheoryData<string> WaysToSwitchOff => new()
    {
        "disable zone collider", "disable animal collider", "deactivate zone", "deactivate animal", "deactivate animal parent",
        "destroy zone", "destroy animal", "destroy animal parent", "destroy animal collider",
    };

    public void Dispose() => scene.Dispose();

    [Fact]
    public void A_contact_enters_once_stays_each_later_step_and_exits_once_on_both_sides()
    {
        scene.Box("zone", Vector3.Zero, trigger: true, size: new Vector3(2f));
        var animal = scene.Sphere("animal", Far);
        Assert.Empty(scene.StepAndTake());

        // Setting the transform is enough: the next step has to notice the new position without
        // being told.
        animal.Transform.Position = new Vector3(0.5f, 0f, 0f);
        Assert.Equal(["zone enter animal", "animal enter zone"], scene.StepAndTake());
        Assert.Equal(["zone stay animal", "animal stay zone"], scene.StepAndTake());
        Assert.Equal(["zone stay animal", "animal stay zone"], scene.StepAndTake());

        animal.Transform.Position = Far;
        Assert.Equal(["zone exit animal", "animal exit zone"], scene.StepAndTake());
        // After the exit the pair is forgotten, so a further step is silent.
        Assert.Empty(scene.StepAndTake());
    }

    [Fact]
    public void A_trigger_meets_what_it_overlaps_after_it_grows_or_its_parent_moves()
    {
        var holder = scene.World.CreateObject("holder");
        var zone = scene.Box("zone", Vector3.Zero, trigger: true, parent: holder.Transform);
        scene.Sphere("animal", new Vector3(3f, 0f, 0f));
        Assert.Empty(scene.StepAndTake());

        // Half of 6 is 3, which brings the zone's face to the animal's centre at x = 3. The object
        // itself has not moved, so the change of size alone must be noticed.
        zone.GetComponent<BoxCollider>()!.Size = new Vector3(6f);
        Assert.Equal(["zone enter animal", "animal enter zone"], scene.StepAndTake());

        // Moves the parent only. The zone now spans -23 to -17 and loses the animal.
        holder.Transform.Position = new Vector3(-20f, 0f, 0f);
        Assert.Equal(["zone exit animal", "animal exit zone"], scene.StepAndTake());

        // The offset of 21 from a parent at -20 puts the box's middle at x = 1, so it spans -2 to
        // 4 and covers the animal again.
        zone.GetComponent<BoxCollider>()!.Center = new Vector3(21f, 0f, 0f);
        Assert.Equal(["zone enter animal", "animal enter zone"], scene.StepAndTake());
    }

    /// <summary>
    /// The counts follow a physics step of 0.02 s. A frame of 0.01 s is too short for one, and a
    /// frame of 0.05 s holds two with 0.01 s left over.
    /// </summary>
    [Theory]
    [InlineData(0.01f, 0)]
    [InlineData(0.02f, 1)]
    [InlineData(0.05f, 2)]
    [InlineData(0.1f, 5)]
    public void Stay_is_sent_once_per_physics_step_not_once_per_frame(float frameSeconds, int expectedStays)
    {
        scene.Box("zone", Vector3.Zero, trigger: true);
        scene.Sphere("animal", Vector3.Zero);
        // Uses up the enter, so that the frame measured below can hold nothing but stays.
        scene.StepOnce();
        scene.Take();

        scene.World.Step(frameSeconds);

        var journal = scene.Take();
        Assert.Equal(expectedStays, journal.Count(e => e == "zone stay animal"));
        // One stay for each side per step and nothing else, so a stray enter or exit would fail
        // here.
        Assert.Equal(2 * expectedStays, journal.Count);
    }

    [Fact]
    public void Each_side_receives_the_other_collider_with_its_tag()
    {
        // The player is made first and is the first to be told, although the area is the trigger.
        var player = scene.Sphere("player", Vector3.Zero);
        player.Tag = "Player";
        var area = scene.Box("cash area", Vector3.Zero, trigger: true);
        area.Tag = "cashArea";
        var seen = new List<(string Receiver, string OtherTag, Collider Other)>();
        foreach (var obj in new[] { player, area })
        {
            // The tag is read through the collider handed to the handler, which shows that it
            // gives the tag of its object.
            obj.GetComponent<ContactRecorder>()!.OnContact = (_, other) => seen.Add((obj.Name, other.Tag, other));
        }

        scene.StepOnce();

        Assert.Equal([("player", "cashArea", (Collider)area.GetComponent<BoxCollider>()!), ("cash area", "Player", player.GetComponent<SphereCollider>()!)], seen);
    }

    /// <summary>
    /// Either side being a trigger is enough. The two mixed rows swap the roles, so the answer may
    /// not depend on which collider was made first.
    /// </summary>
    [Theory]
    [InlineData(true, true, true)]
    [InlineData(true, false, true)]
    [InlineData(false, true, true)]
    [InlineData(false, false, false)]
    public void A_contact_needs_a_trigger_on_at_least_one_side(bool firstIsTrigger, bool secondIsTrigger, bool expectContact)
    {
        scene.Box("first", Vector3.Zero, trigger: firstIsTrigger);
        scene.Box("second", new Vector3(0.5f, 0f, 0f), trigger: secondIsTrigger);

        Assert.Equal(expectContact, scene.StepAndTake().Contains("first enter second"));
    }

    [Theory]
    [MemberData(nameof(WaysToSwitchOff))]
    public void A_collider_switched_off_drops_its_contacts_without_an_exit_to_either_side(string way)
    {
        var zone = scene.Box("zone", Vector3.Zero, trigger: true);
        var holder = scene.World.CreateObject("holder");
        var animal = scene.Sphere("animal", Vector3.Zero, parent: holder.Transform);
        // Brings the pair to the stay state first, so there is a contact that could wrongly send
        // an exit.
        scene.StepOnce();
        Assert.Contains("zone stay animal", scene.StepAndTake());

        SwitchOff(way, zone, animal, holder);
        // A frame too short for a physics step lets a destroy take effect at its end.
        scene.World.Step(PhysicsScene.Step / 2);
        // Two full steps, so that an exit or a stay that came one step late would also be caught.
        scene.StepOnce();
        scene.StepOnce();

        Assert.Empty(scene.Take());
    }

    [Theory]
    [InlineData("collider")]
    [InlineData("object")]
    public void A_collider_switched_on_again_inside_the_zone_enters_afresh(string what)
    {
        scene.Box("zone", Vector3.Zero, trigger: true);
        var animal = scene.Sphere("animal", Vector3.Zero);
        var collider = animal.GetComponent<SphereCollider>()!;
        scene.StepOnce();
        scene.StepOnce();

        // Both routes end up behind one switch: the collider's own Enabled flag, or the active
        // state of the whole object.
        Action<bool> set = what == "collider" ? on => collider.Enabled = on : animal.SetActive;
        set(false);
        // Runs a step while the collider is off. The test after this one covers the case without
        // such a step.
        scene.StepOnce();
        set(true);
        // Drops the enter and stay from the first two steps, leaving only what follows the return.
        scene.Take();

        Assert.Equal(["zone enter animal", "animal enter zone"], scene.StepAndTake());
    }

    [Fact]
    public void A_collider_switched_off_and_on_between_two_steps_enters_again_rather_than_staying()
    {
        scene.Box("zone", Vector3.Zero, trigger: true);
        var animal = scene.Sphere("animal", Vector3.Zero);
        scene.StepOnce();
        scene.Take();

        var collider = animal.GetComponent<SphereCollider>()!;
        // No step runs between the two assignments, so the next step sees the same state as the
        // last one. The contact must therefore be dropped at the moment of switching off, or the
        // step would send a stay.
        collider.Enabled = false;
        collider.Enabled = true;

        Assert.Equal(["zone enter animal", "animal enter zone"], scene.StepAndTake());
    }

    /// <summary>
    /// Four ways for the overlap to begin. They share one assertion: the enter comes on the very
    /// next step, neither skipped nor delayed.
    /// </summary>
    [Theory]
    [InlineData("both made overlapping")]
    [InlineData("moved in between frames")]
    [InlineData("moved in its own FixedUpdate")]
    [InlineData("made inside a frame of several steps")]
    public void An_enter_is_sent_on_the_first_step_two_triggers_overlap(string how)
    {
        scene.Box("zone", Vector3.Zero, trigger: true);
        switch (how)
        {
            case "both made overlapping":
                scene.Sphere("animal", Vector3.Zero, trigger: true);
                break;
            case "moved in between frames":
                var moved = scene.Sphere("animal", Far, trigger: true);
                // Proves that the pair starts apart and has been through a step, so the move is
                // what causes the enter.
                Assert.Empty(scene.StepAndTake());
                moved.Transform.Position = Vector3.Zero;
                break;
            case "moved in its own FixedUpdate":
                // The animal is still far away when the step begins. The enter is expected in that
                // same step, so overlaps must be looked for after FixedUpdate has run.
                scene.Sphere("animal", Far, trigger: true).AddComponent(new TeleportOnFixedUpdate { Target = Vector3.Zero });
                break;
            default:
                // Three steps pass in one frame with the zone alone, and then the animal is made
                // on top of it.
                scene.World.Step(PhysicsScene.Step * 3);
                scene.Sphere("animal", Vector3.Zero, trigger: true);
                break;
        }

        Assert.Equal(["zone enter animal", "animal enter zone"], scene.StepAndTake());
    }

    [Fact]
    public void A_trigger_on_a_child_reports_to_the_child_and_not_to_its_parent()
    {
        var player = scene.World.CreateObject("player");
        player.Transform.Position = Far;
        // The parent gets a recorder but no collider. If messages were passed up from the child,
        // "player" lines would appear in the journal.
        player.AddComponent(new ContactRecorder { Journal = scene.Journal });
        // The position is in world space even with a parent: taken as local it would land at x =
        // 20, out of reach of the animal at 11.5.
        scene.Sphere("range", Far, trigger: true, radius: 2f, parent: player.Transform);
        scene.Sphere("animal", Far + new Vector3(1.5f, 0f, 0f));

        Assert.Equal(["range enter animal", "animal enter range"], scene.StepAndTake());
    }

    /// <summary>
    /// Each row gives the journal of the first and second steps after the receiver is back on. The
    /// zone hears an enter for what it overlaps even though the animal, which never stopped
    /// listening, hears a stay. In the last row the animal leaves with no step in between, so its
    /// exit falls in the first step; the zone gets none, having heard no enter since it was
    /// switched on.
    /// </summary>
    [Theory]
    [InlineData("stays inside", new[] { "zone enter animal", "animal stay zone" }, new[] { "zone stay animal", "animal stay zone" })]
    [InlineData("off and on between two steps", new[] { "zone enter animal", "animal stay zone" }, new[] { "zone stay animal", "animal stay zone" })]
    [InlineData("leaves and comes back", new[] { "zone enter animal", "animal stay zone" }, new[] { "zone stay animal", "animal stay zone" })]
    [InlineData("leaves", new string[0], new string[0])]
    [InlineData("leaves as it is switched on", new[] { "animal exit zone" }, new string[0])]
    public void A_receiver_switched_on_again_hears_an_enter_for_what_it_overlaps_and_no_exit_for_what_left_meanwhile(string meanwhile, string[] firstStep, string[] nextStep)
    {
        var zone = scene.Box("zone", Vector3.Zero, trigger: true);
        var animal = scene.Sphere("animal", Vector3.Zero);
        var receiver = zone.GetComponent<ContactRecorder>()!;
        scene.StepOnce();
        scene.StepOnce();
        scene.Take();

        // Switches off the recorder and not the collider, so the contact lives on and the animal
        // keeps hearing about it.
        receiver.Enabled = false;
        // The "off and on" row must see no step while the receiver is off, so it skips this one.
        if (meanwhile != "off and on between two steps")
        {
            Assert.Equal(["animal stay zone"], scene.StepAndTake());
        }

        if (meanwhile.StartsWith("leaves", StringComparison.Ordinal))
        {
            animal.Transform.Position = Far;
        }

        // This step lets the exit happen while the receiver is off. "leaves as it is switched on"
        // is left out, which keeps its exit for the first step checked below.
        if (meanwhile is "leaves" or "leaves and comes back")
        {
            scene.StepOnce();
        }

        // Coming back makes a new contact, whose enter reaches the animal here. That is why the
        // animal hears a stay, not an enter, once the receiver is on.
        if (meanwhile == "leaves and comes back")
        {
            animal.Transform.Position = Vector3.Zero;
            scene.StepOnce();
        }

        receiver.Enabled = true;
        // Drops what the animal heard in the meantime.
        scene.Take();

        Assert.Equal(firstStep, scene.StepAndTake());
        Assert.Equal(nextStep, scene.StepAndTake());
    }

    [Fact]
    public void Disabled_components_receive_nothing_while_the_others_on_the_object_still_do()
    {
        var zone = scene.Box("zone", Vector3.Zero, trigger: true);
        // A second recorder on the same object, writing to the same journal. If it were heard,
        // "zone enter animal" would appear twice.
        var silent = zone.AddComponent(new ContactRecorder { Journal = scene.Journal });
        silent.Enabled = false;
        scene.Sphere("animal", Vector3.Zero);

        Assert.Equal(["zone enter animal", "animal enter zone"], scene.StepAndTake());
    }

    [Fact]
    public void A_handler_that_switches_off_another_collider_stops_that_collider_s_messages_in_the_same_step()
    {
        scene.Box("zone", Vector3.Zero, trigger: true, size: new Vector3(4f));
        var first = scene.Sphere("first", Vector3.Zero);
        var second = scene.Sphere("second", new Vector3(1f, 0f, 0f));
        // The zone meets "first" before "second", so this handler runs before the second pair's
        // messages are due. They must be held back although the step began with both colliders on.
        first.GetComponent<ContactRecorder>()!.OnContact = (_, _) => second.GetComponent<SphereCollider>()!.Enabled = false;

        Assert.Equal(["zone enter first", "first enter zone"], scene.StepAndTake());
        Assert.Equal(["zone stay first", "first stay zone"], scene.StepAndTake());
    }

    [Fact]
    public void A_handler_that_switches_off_its_own_collider_ends_the_pair_s_messages_at_once()
    {
        var zone = scene.Box("zone", Vector3.Zero, trigger: true);
        scene.Sphere("animal", Vector3.Zero);
        // The zone is told first and switches itself off, so the animal's half of the same enter
        // is never sent. The next step sends no exit either.
        zone.GetComponent<ContactRecorder>()!.OnContact = (_, _) => zone.GetComponent<BoxCollider>()!.Enabled = false;

        Assert.Equal(["zone enter animal"], scene.StepAndTake());
        Assert.Empty(scene.StepAndTake());
    }

    /// <summary>
    /// Both rows put overlapping colliders at the origin with a trigger among them, so they would
    /// touch if they did not belong together.
    /// </summary>
    [Theory]
    [InlineData(false)] // a trigger beside a collider on the same object
    [InlineData(true)] // a trigger on the child of a body, around the body's own collider
    public void Colliders_of_one_object_or_one_rigid_body_never_touch_each_other(bool acrossABody)
    {
        var player = scene.Sphere("player", Vector3.Zero);
        if (acrossABody)
        {
            // The body on the parent takes in the child's collider too, which makes the two
            // colliders parts of one body.
            player.AddComponent(new Rigidbody { UseGravity = false });
            scene.Sphere("range", Vector3.Zero, trigger: true, radius: 2f, parent: player.Transform);
        }
        else
        {
            player.AddComponent(new BoxCollider { IsTrigger = true });
        }

        Assert.Empty(scene.StepAndTake());
    }

    [Fact]
    public void Contacts_of_one_step_go_out_in_the_order_the_colliders_joined_whatever_their_positions()
    {
        // Reaches 20 units each way, so the spheres, at most 15 out along X and Z, are all inside
        // from the first step.
        scene.Box("zone", Vector3.Zero, trigger: true, size: new Vector3(40f));
        // Sorted by position the order would be b, c, d, a, so an order taken from a spatial sort
        // would fail.
        foreach (var (name, x) in new[] { ("a", 15f), ("b", -15f), ("c", 0f), ("d", 8f) })
        {
            scene.Sphere(name, new Vector3(x, 0f, x));
        }

        var enters = scene.StepAndTake().Where(e => e.StartsWith("zone enter", StringComparison.Ordinal));

        Assert.Equal(["zone enter a", "zone enter b", "zone enter c", "zone enter d"], enters);
    }

    [Fact]
    public void Exits_of_a_step_are_sent_before_its_enters()
    {
        scene.Box("left", new Vector3(-2f, 0f, 0f), trigger: true);
        scene.Box("right", new Vector3(2f, 0f, 0f), trigger: true);
        var player = scene.Sphere("player", new Vector3(-2f, 0f, 0f));
        scene.StepOnce();
        scene.Take();

        // Jumps from one zone to the other between two steps, so the exit and the enter fall in
        // the same step.
        player.Transform.Position = new Vector3(2f, 0f, 0f);

        Assert.Equal(["left exit player", "player exit left", "right enter player", "player enter right"], scene.StepAndTake());
    }

    /// <summary>
    /// The rows swap the two arguments: turning a pair off in either order must work for both.
    /// </summary>
    [Theory]
    [InlineData(3, 5)]
    [InlineData(5, 3)]
    public void The_collision_matrix_keeps_apart_the_layer_pairs_it_turns_off(int first, int second)
    {
        scene.Physics.CollisionMatrix.Set(first, second, collide: false);
        scene.Box("zone", Vector3.Zero, trigger: true).Layer = 3;
        scene.Sphere("on five", Vector3.Zero).Layer = 5;
        // Layer 4 is left alone. Its contact shows that the zone still works and that just the one
        // pair is turned off.
        scene.Sphere("on four", Vector3.Zero).Layer = 4;

        Assert.Equal(["zone enter on four", "on four enter zone"], scene.StepAndTake());
        Assert.False(scene.Physics.CollisionMatrix.Collides(5, 3));
        Assert.False(scene.Physics.CollisionMatrix.Collides(3, 5));
        Assert.True(scene.Physics.CollisionMatrix.Collides(3, 4));
    }

    [Fact]
    public void A_pair_moved_onto_layers_that_do_not_interact_exits()
    {
        // A layer can also be kept apart from itself.
        scene.Physics.CollisionMatrix.Set(2, 2, collide: false);
        var zone = scene.Box("zone", Vector3.Zero, trigger: true);
        var animal = scene.Sphere("animal", Vector3.Zero);
        scene.StepOnce();
        scene.Take();

        // Both colliders stay on and overlapping, and only their layers change. Unlike a collider
        // that is switched off, this ends the contact with an exit to both sides.
        zone.Layer = 2;
        animal.Layer = 2;

        Assert.Equal(["zone exit animal", "animal exit zone"], scene.StepAndTake());
    }

    /// <summary>
    /// A destroy takes effect at the end of a frame, so the caller has to run one before it checks
    /// the result.
    /// </summary>
    private static void SwitchOff(string way, SceneObject zone, SceneObject animal, SceneObject holder)
    {
        var world = zone.World;
        switch (way)
        {
            case "disable zone collider": zone.GetComponent<Collider>()!.Enabled = false; break;
            case "disable animal collider": animal.GetComponent<Collider>()!.Enabled = false; break;
            case "deactivate zone": zone.SetActive(false); break;
            case "deactivate animal": animal.SetActive(false); break;
            case "deactivate animal parent": holder.SetActive(false); break;
            case "destroy zone": world.Destroy(zone); break;
            case "destroy animal": world.Destroy(animal); break;
            case "destroy animal parent": world.Destroy(holder); break;
            default: world.Destroy(animal.GetComponent<Collider>()!); break;
        }
    }

    /// <summary>
    /// Moves its object during the physics step itself, which a test cannot do from outside between
    /// two steps.
    /// </summary>
    private sealed class TeleportOnFixedUpdate : Component
    {
        public Vector3 Target { get; init; }

        protected internal override void FixedUpdate() => Transform.Position = Target;
    }
}
