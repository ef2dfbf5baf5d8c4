using Menagerie.Platform.Scenes;

namespace Menagerie.Platform.Physics;

/// <summary>
/// A shape that takes part in contacts; a trigger reports overlaps without blocking. It takes part while it is
/// enabled and its object is active: it joins the physics world in OnEnable and leaves it, dropping its
/// contacts without an exit, in OnDisable.
/// </summary>
public abstract class Collider : Component
{
    public bool IsTrigger { get; set; }

    /// <summary>The tag of the collider's object, as contact handlers compare it.</summary>
    public string Tag => SceneObject.Tag;

    /// <summary>The nearest rigid body on this object or above it, or null for a static collider.</summary>
    public Rigidbody? AttachedRigidbody => GetComponentInParent<Rigidbody>();

    /// <summary>Changes with every registration, so contacts from before a disable never match the collider after it.</summary>
    internal long RegistrationId { get; set; }

    internal bool IsRegistered => RegistrationId != 0;

    /// <summary>Where the physics snapshot last put the collider, which it checks before trusting.</summary>
    internal int SnapshotIndex { get; set; } = -1;

    private WorldShape kept;
    private int keptVersion;
    private int keptEdits = -1;
    private int edits;

    /// <summary>The shape in world space through the object's current transform, worked out again only after the object moved or the shape was edited.</summary>
    internal WorldShape WorldShape
    {
        get
        {
            if (keptEdits != edits || keptVersion != Transform.Version)
            {
                kept = ComputeWorldShape();
                (keptEdits, keptVersion) = (edits, Transform.Version);
            }

            return kept;
        }
    }

    /// <summary>The shape in world space through the object's current transform.</summary>
    private protected abstract WorldShape ComputeWorldShape();

    /// <summary>Sets a field the shape is made from, so the kept world shape is worked out again.</summary>
    private protected void EditShape<T>(ref T field, T value)
    {
        field = value;
        edits++;
    }

    protected internal sealed override void OnEnable() => World.Physics().Register(this);

    /// <summary>Also covers destroy and deactivation, which both disable the component first.</summary>
    protected internal sealed override void OnDisable() => World.Physics().Unregister(this);
}
