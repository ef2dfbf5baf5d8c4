using System.Numerics;
using Menagerie.Platform.Core;

namespace Menagerie.Platform.Physics;

/// <summary>
/// The world's physics, reached through <c>world.Physics()</c>. Each physics step it moves the rigid bodies, keeps
/// them out of solid colliders, then sends trigger contacts to both objects of every overlapping pair.
/// </summary>
public sealed class PhysicsWorld(World world) : IWorldSystem
{
    /// <summary>After input, so a step sees the frame's input; before the systems that read the step's results.</summary>
    public const int SystemOrder = 100;

    private readonly List<Collider> colliders = [];
    private readonly List<Rigidbody> bodies = [];
    private readonly ColliderSnapshot snapshot = new();
    private readonly TriggerContacts contacts = new();
    private readonly CollidersByMask byMask = new();
    private readonly List<Collider> movedParts = [];
    private long lastRegistrationId;

    // Grows with every collider that joins or leaves, so the snapshot and the per-mask lists know when they are stale.
    private long registrationChanges;

    public int Order => SystemOrder;

    public Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    /// <summary>Which layer pairs interact, for contacts and for rigid bodies alike.</summary>
    public LayerCollisionMatrix CollisionMatrix { get; } = new();

    public IBroadPhase BroadPhase { get; set; } = new UniformGridBroadPhase();

    /// <summary>The colliders taking part (enabled, on active objects), in the order they joined.</summary>
    public IReadOnlyList<Collider> Colliders => colliders;

    public void OnFixedStep(float stepSeconds)
    {
        RigidbodyMotion.Integrate(bodies, Gravity, stepSeconds);
        snapshot.Capture(colliders, registrationChanges);
        RigidbodyMotion.Resolve(bodies, snapshot, CollisionMatrix, movedParts);
        contacts.Update(snapshot, BroadPhase, CollisionMatrix);
    }

    /// <summary>
    /// The nearest collider on a layer of <paramref name="mask"/> that the ray meets within
    /// <paramref name="maxDistance"/>. Colliders the ray starts inside are not hit; triggers only when asked for.
    /// </summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, LayerMask mask, out RaycastHit hit, TriggerQuery triggers = TriggerQuery.Ignore) =>
        PhysicsQueries.Raycast(On(mask), origin, direction, maxDistance, mask, triggers, out hit);

    /// <summary>The colliders on a layer of <paramref name="mask"/> that share volume with the sphere, in registration order.</summary>
    public List<Collider> OverlapSphere(Vector3 center, float radius, LayerMask mask, TriggerQuery triggers = TriggerQuery.Ignore) =>
        PhysicsQueries.OverlapSphere(On(mask), center, radius, mask, triggers);

    internal void Register(Collider collider)
    {
        if (!collider.IsRegistered)
        {
            collider.RegistrationId = ++lastRegistrationId;
            colliders.Add(collider);
            registrationChanges++;
        }
    }

    /// <summary>Its contacts are forgotten with it: no exit goes to either side.</summary>
    internal void Unregister(Collider collider)
    {
        if (collider.IsRegistered)
        {
            collider.RegistrationId = 0;
            colliders.Remove(collider);
            registrationChanges++;
        }
    }

    internal void Register(Rigidbody body)
    {
        if (!bodies.Contains(body))
        {
            bodies.Add(body);
        }
    }

    internal void Unregister(Rigidbody body) => bodies.Remove(body);

    private List<Collider> On(LayerMask mask) => byMask.On(colliders, mask, registrationChanges, world.LayerChanges);
}
