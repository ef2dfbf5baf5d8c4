/*
 * Checks which components receive trigger contacts and when a pair counts as new. HookTable is
 * asked directly which hooks a type overrides; the other tests step a PhysicsScene and read the
 * journal that the recorders share with it. Objects come from Silently, which adds no recorder, so
 * each test decides when an overlap gains or loses its listener.
 */
using System.Numerics;
using Menagerie.Platform.Physics;
using Menagerie.Platform.Scenes;

namespace Menagerie.Platform.Tests.Physics;

/// <summary>Contacts are looked for only where a component handles them, and go only to the hooks a type overrides.</summary>
public sealed class ContactReceiverTests : IDisposable
{
    /// <summary>
    /// The test framework builds a new instance of the class for each test case, so no world or
    /// journal is shared between them.
    /// </summary>
    private readonly PhysicsScene scene = new();

    /// <summary>
    /// The columns are the type and whether it handles enter, stay and exit.
    /// </summary>
    public static TheoryData<Type, bool, bool, bool> HookCases => new()
    {
        { typeof(Silent), false, false, false },
        { typeof(EnterOnly), true, false, false },
        { typeof(ContactRecorder), true, true, true },
        { typeof(InheritedRecorder), true, true, true },
    };

    public void Dispose() => scene.Dispose();

    [Theory]
    [MemberData(nameof(HookCases))]
    public void A_type_handles_the_contact_hooks_it_or_a_base_below_component_overrides(Type type, bool enter, bool stay, bool exit)
    {
        var hooks = HookTable.For(type);

        Assert.Equal((enter, stay, exit), (hooks.TriggerEnter, hooks.TriggerStay, hooks.TriggerExit));
        // One hook is enough. Silent overrides Update, which must not count as handling contacts.
        Assert.Equal(enter || stay || exit, hooks.HandlesContacts);
    }

    [Fact]
    public void A_handler_added_to_an_overlap_nobody_listened_to_enters_rather_than_stays()
    {
        var zone = Silently("zone", trigger: true);
        Silently("animal", trigger: false);
        // The overlap lasts two steps with nobody listening, so it is already old when the
        // recorder arrives.
        scene.StepOnce();
        scene.StepOnce();

        zone.AddComponent(new ContactRecorder { Journal = scene.Journal });

        // The pair was not remembered while unheard, so the new listener gets an enter first and a
        // stay only on the next step.
        Assert.Equal(["zone enter animal"], scene.StepAndTake());
        Assert.Equal(["zone stay animal"], scene.StepAndTake());
    }

    [Fact]
    public void Losing_the_last_handler_forgets_the_pair_and_a_new_handler_enters_afresh()
    {
        var zone = Silently("zone", trigger: true);
        Silently("animal", trigger: false);
        var recorder = zone.AddComponent(new ContactRecorder { Journal = scene.Journal });
        scene.StepOnce();
        // Drops the first enter, so that the last assertion sees only what the new recorder hears.
        scene.Take();

        scene.World.Destroy(recorder);
        scene.StepOnce(); // the destroy takes effect at this frame's end
        scene.StepOnce(); // a step with nobody listening
        scene.Take();
        zone.AddComponent(new ContactRecorder { Journal = scene.Journal });

        Assert.Equal(["zone enter animal"], scene.StepAndTake());
    }

    [Fact]
    public void Only_the_side_with_a_handler_hears_of_the_contact_and_components_of_other_types_are_skipped()
    {
        var zone = Silently("zone", trigger: true);
        zone.AddComponent<Silent>();
        zone.AddComponent(new InheritedRecorder { Journal = scene.Journal });
        // The animal is a trigger too, so it stays silent only for lack of a hook, not because of
        // its collider.
        Silently("animal", trigger: true).AddComponent<Silent>();

        Assert.Equal(["zone enter animal"], scene.StepAndTake());
        Assert.Equal(["zone stay animal"], scene.StepAndTake());
    }

    /// <summary>
    /// Both objects sit at the origin with a radius of 1 and so overlap from the first step. The
    /// helpers of PhysicsScene would add a recorder, which these tests must avoid.
    /// </summary>
    private SceneObject Silently(string name, bool trigger)
    {
        var obj = scene.World.CreateObject(name);
        obj.AddComponent(new SphereCollider { IsTrigger = trigger, Radius = 1f });
        obj.Transform.Position = Vector3.Zero;
        return obj;
    }

    private sealed class Silent : Component
    {
        protected internal override void Update()
        {
        }
    }

    private sealed class EnterOnly : Component
    {
        protected internal override void OnTriggerEnter(Collider other)
        {
        }
    }

    /// <summary>
    /// Overrides nothing itself, so its hooks can be found only through its base class.
    /// </summary>
    private sealed class InheritedRecorder : ContactRecorder;
}
