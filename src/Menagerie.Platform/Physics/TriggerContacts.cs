using Menagerie.Platform.Scenes;

namespace Menagerie.Platform.Physics;

/// <summary>
/// Keeps the pairs that overlap with a trigger among them and, each physics step, tells the components of both objects
/// that handle contacts whether the contact began, goes on or ended. Pairs whose objects have no such component are
/// not looked for. Pairs that lost a collider to a disable, a deactivation or a destroy are forgotten without an exit.
/// A component switched off on its own hears nothing meanwhile; switched on again, it hears an enter for every pair
/// already overlapping and no exit for those that ended while it was off.
/// </summary>
internal sealed class TriggerContacts
{
    private readonly List<(int First, int Second)> candidates = [];
    private readonly List<ColliderPair> overlapping = [];
    private readonly List<ColliderPair> ended = [];
    private readonly List<(ColliderPair Pair, ContactPhase Phase)> messages = [];
    private readonly List<Component> receivers = [];
    private HashSet<ColliderPair> previous = [];
    private HashSet<ColliderPair> current = [];
    private long step;

    public void Update(ColliderSnapshot snapshot, IBroadPhase broadPhase, LayerCollisionMatrix matrix)
    {
        step++;
        FindOverlaps(snapshot, broadPhase, matrix);
        PlanMessages();
        (previous, current) = (current, previous);
        foreach (var (pair, phase) in messages)
        {
            Send(pair, phase);
        }
    }

    private static bool CanTouch(Collider a, Collider b, LayerCollisionMatrix matrix) =>
        (a.IsTrigger || b.IsTrigger)
        && a.SceneObject != b.SceneObject
        && matrix.Collides(a.SceneObject.Layer, b.SceneObject.Layer);

    /// <summary>Colliders of one rigid body are parts of one thing and never touch each other.</summary>
    private static bool ShareBody(Collider a, Collider b) => a.AttachedRigidbody is { } body && body == b.AttachedRigidbody;

    private void FindOverlaps(ColliderSnapshot snapshot, IBroadPhase broadPhase, LayerCollisionMatrix matrix)
    {
        candidates.Clear();
        overlapping.Clear();
        broadPhase.FindOverlappingPairs(snapshot.Bounds, snapshot.Listens, candidates);
        foreach (var (first, second) in candidates)
        {
            var a = snapshot.Collider(first);
            var b = snapshot.Collider(second);
            if (CanTouch(a, b, matrix) && ShapeContact.Overlaps(snapshot.Shape(first), snapshot.Shape(second)) && !ShareBody(a, b))
            {
                overlapping.Add(ColliderPair.Of(a, b));
            }
        }

        overlapping.Sort(ColliderPair.RegistrationOrder);
    }

    /// <summary>Exits first, then enters and stays in registration order; stale pairs in the last step's set fall away unsaid.</summary>
    private void PlanMessages()
    {
        messages.Clear();
        current.Clear();
        foreach (var pair in overlapping)
        {
            current.Add(pair);
        }

        ended.Clear();
        foreach (var pair in previous)
        {
            if (pair.IsCurrent && !current.Contains(pair))
            {
                ended.Add(pair);
            }
        }

        ended.Sort(ColliderPair.RegistrationOrder);
        foreach (var pair in ended)
        {
            messages.Add((pair, ContactPhase.Exit));
        }

        foreach (var pair in overlapping)
        {
            messages.Add((pair, previous.Contains(pair) ? ContactPhase.Stay : ContactPhase.Enter));
        }
    }

    private void Send(ColliderPair pair, ContactPhase phase)
    {
        SendTo(pair.First, pair.Second, pair, phase);
        SendTo(pair.Second, pair.First, pair, phase);
    }

    private void SendTo(Collider receiver, Collider other, ColliderPair pair, ContactPhase phase)
    {
        receivers.Clear();
        receivers.AddRange(receiver.SceneObject.ContactReceivers);
        foreach (var component in receivers)
        {
            // A handler may switch off either collider; the rest of the pair's messages are then dropped.
            if (!pair.IsCurrent)
            {
                return;
            }

            if (component.IsActiveAndEnabled && PhaseHeardBy(component, phase) is { } heard && Handles(component, heard))
            {
                Deliver(component, other, heard);
            }
        }
    }

    /// <summary>In the first step a component hears since its enable, a stay is its enter and an exit ends a pair it never heard of.</summary>
    private ContactPhase? PhaseHeardBy(Component component, ContactPhase phase)
    {
        if (component.ContactsHeardSince == 0)
        {
            component.ContactsHeardSince = step;
        }

        return component.ContactsHeardSince != step || phase == ContactPhase.Enter ? phase
            : phase == ContactPhase.Stay ? ContactPhase.Enter
            : null;
    }

    private static bool Handles(Component component, ContactPhase phase)
    {
        var hooks = HookTable.For(component.GetType());
        return phase switch
        {
            ContactPhase.Enter => hooks.TriggerEnter,
            ContactPhase.Stay => hooks.TriggerStay,
            _ => hooks.TriggerExit,
        };
    }

    private static void Deliver(Component component, Collider other, ContactPhase phase)
    {
        var faults = component.World.Faults;
        switch (phase)
        {
            case ContactPhase.Enter:
                faults.Run(component, nameof(Component.OnTriggerEnter), other, static (c, o) => c.OnTriggerEnter(o));
                break;
            case ContactPhase.Stay:
                faults.Run(component, nameof(Component.OnTriggerStay), other, static (c, o) => c.OnTriggerStay(o));
                break;
            default:
                faults.Run(component, nameof(Component.OnTriggerExit), other, static (c, o) => c.OnTriggerExit(o));
                break;
        }
    }
}
